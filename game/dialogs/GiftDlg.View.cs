/*
 * Builds the gift box dialog and the reward card that it copies. GiftDlg.Build lays out the box,
 * the two buttons, four invisible landing places and a hidden template card; the opening logic
 * later copies that card, and InitInfo gives each copy its picture and amount. The order of
 * children matters in two places: the template comes first in its container, and the card's parts
 * are reached by index.
 */
namespace Velmira;

public sealed partial class GiftDlg
{
    public Node group = null!, giftItem = null!, ItemCtrlContent = null!, effectBoxOpen = null!, Center = null!, otherUI = null!;
    public Node[] posList = [];
    public ClipPlayer boxTarget = null!;
    public Button btn_Open = null!, btn_Close = null!;

    public static GiftDlg Build()
    {
        var dialog = new GiftDlg();
        var box = Icon("gift", 240).Named("boxTarget");
        // The box squashes and stretches back to its own size. As t runs from 0 to 1 the sine
        // makes three full swings, and the factor 1 - t brings them to rest.
        dialog.boxTarget = new ClipPlayer(new Clip("play", 0.5f).Scale("", (0, 1f, 1f), (0.15f, 1.2f, 0.85f), (0.3f, 0.9f, 1.12f), (0.5f, 1f, 1f))
            .Swing("", t => Vector3.UnitZ * 10 * MathF.Sin(t * 6 * MathF.PI) * (1 - t)));
        box.Node.Add(dialog.boxTarget);
        // The places lie at x -195, -65, 65 and 195. Their hidden group and ItemCtrlContent have
        // the same origin, so a card can take over a place's local position unchanged.
        dialog.posList = [.. Enumerable.Range(0, 4).Select(i => Group($"pos{i}").At((i - 1.5f) * 130, -60))];
        // The template has to remain the first child of ItemCtrlContent, since OnHide destroys all
        // children but that one.
        dialog.giftItem = GiftItem.Build().Hidden();
        Group("GiftDlg", Dialog("收集奖励", (620, 760),
                dialog.otherUI = Group("otherUI",
                    dialog.btn_Open = Button("Btn_Open", "打开", Tone.Green, dialog.OnBtnListerner, 280).At(0, -280)),
                dialog.Center = Group("Center", Motion.Rays(420), box.At(0, 20)).At(0, 110),
                dialog.effectBoxOpen = Motion.Burst(240).At(0, 130).Hidden().Node,
                dialog.group = Group("group", dialog.posList).Hidden(),
                dialog.ItemCtrlContent = Group("ItemCtrlContent", dialog.giftItem).At(0, 0),
                dialog.btn_Close = Button("Btn_Colse", "领取", Tone.Green, dialog.OnBtnListerner, 280).At(0, -280)))
            .Having(dialog).Hidden();
        return dialog;
    }
}

/// <summary>One reward in the gift box.</summary>
public sealed partial class GiftItem : Component
{
    public int Value, Type;
    public Image goodIcon = null!;
    public Label Text_Value = null!;

    /// <summary>Pictures by item code less one: energy, gold, diamonds, experience and the six props.</summary>
    public static readonly string[] List_Icon = ["heart-endless", "coin", "diamond", "exp", "rainbow", "blasting", "tow", "crane", "cross", "exchange"];

    public void InitInfo(GiftValue value)
    {
        Node.SetActive(true);
        (Value, Type) = (value.Value, value.Type);
        Text_Value.Text = "+" + (Type == 1 ? Duration(Value) : $"{Value}");
        goodIcon.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Type == 3 ? -15 * MathF.PI / 180 : 0);
        // Codes count from 1, so 3 picks index 2, the diamond; codes outside 1 to 10 are clamped
        // to the nearest picture.
        goodIcon.Sprite = Assets.Sprite($"icons/{List_Icon[Math.Clamp(Type - 1, 0, List_Icon.Length - 1)]}");
    }

    /// <summary>
    /// Turns seconds into words: 5400 gives 1时30分, and 0 gives an empty text.
    /// </summary>
    static string Duration(int s)
    {
        string Unit(string word) => UIManager.Instance.FreshLuange(word) ?? word;
        int hours = s / 3600, minutes = s % 3600 / 60, seconds = s % 60;
        var text = "";
        if (s >= 3600)
            text += $"{hours}{Unit("时")}";
        // Zero minutes are written only between hours and seconds: 3605 gives 1时0分5秒, while 3600
        // gives just 1时.
        if (minutes > 0 || (hours > 0 && seconds > 0))
            text += $"{minutes}{Unit("分")}";
        if (seconds > 0)
            text += $"{seconds}{Unit("秒")}";
        return text;
    }

    public static Node Build()
    {
        var item = new GiftItem();
        // Fly reaches the glow as Children[0] and the amount as Children[2], so this order has to
        // hold.
        return Card(120, 140).Named("giftItem").With(
                Group("Glow", Picture("kit/glow", 120, 120)).At(0, 16),
                item.goodIcon = Icon("coin", 76).Named("goodIcon").At(0, 16),
                item.Text_Value = Value("", 24, 114).At(0, -46))
            .Having(item).Node;
    }
}
