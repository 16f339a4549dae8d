/*
 * Builds the staff card dialog: a portrait with name and words, six reward rows and seven tabs.
 * RewardRow and Tab make one component each and append it to allInfos or cardInfos, so a place in
 * those lists is the row or tab number that the dialog's logic relies on. Taps on rows and tabs
 * get no action here, because it depends on the saved state and is attached whenever the card is
 * filled.
 */
namespace Velmira;

/// <summary>One tab of the card dialog.</summary>
public sealed partial class CardInfo : Component
{
    public Image _kuang = null!, touxiang = null!;
    public Label _name = null!;
    public Button ClickBtn = null!;
}

/// <summary>One building reward row of a staff card.</summary>
public sealed partial class WorkInfo : Component
{
    public Image showInfo = null!;
    /// <summary>
    /// Three labels for one spot: locked, ready to take, and taken. ShowRow turns on one of them
    /// and turns the other two off.
    /// </summary>
    public Node _no = null!, _yes = null!, _get = null!;
    public Button TakeBtn = null!;
}

public sealed partial class CardDlg
{
    /// <summary>
    /// Seven tabs are the administrator and six staff members.
    /// </summary>
    public const int Rows = 6, Tabs = 7;

    public Image headShow = null!;
    public Sprite guanliyuan = null!;
    public Label _name = null!, _word = null!;
    public List<CardInfo> cardInfos = [];
    /// <summary>
    /// The frames are picked by index: 0 for the chosen tab, 1 for a member who has joined, 2 for
    /// one who has not.
    /// </summary>
    public List<Sprite> kuangList = [], touxiangList = [];
    public List<WorkInfo> allInfos = [];
    public ClipPlayer anima = null!;

    public static CardDlg Build()
    {
        var dialog = new CardDlg
        {
            guanliyuan = Assets.Sprite("office/portrait-chief"),
            kuangList = [Assets.Sprite("kit/square-yellow"), Assets.Sprite("kit/square-cream"), Assets.Sprite("office/tab-locked")],
            touxiangList = [Assets.Sprite("office/portrait-chief"), .. Enumerable.Range(0, 6).Select(id => Assets.Sprite($"office/dress-{id}-0"))],
        };
        var name = Value("", 32, 380).Aligned(Align.Start);
        // Names can be typed by the player, so markup in them is shown as plain characters.
        name.RichText = false;
        dialog._name = name;
        var rows = Group("Rows", Enumerable.Range(0, Rows).Select(i => RewardRow(dialog, i).At(-180 + i % 3 * 180, 10 - i / 3 * 200)));
        // Spaced 86 apart around the middle, from -258 for tab 0 to -258 + 6 * 86 = 258 for the
        // last.
        var tabs = Group("Tabs", Enumerable.Range(0, Tabs).Select(k => Tab(dialog, k).At(-258 + k * 86, 0)));
        var card = Panel(660, 1000, Tone.Violet).With(
            Ribbon("员工名片", Tone.Violet).At(0, 486),
            CloseButton("CloseBtn", dialog.OnBtnListerner).At(312, 474),
            Well(200, 200).At(-200, 310).With((dialog.headShow = Picture("office/portrait-chief", 190, 190)).Node),
            name.At(110, 360),
            (dialog._word = Value("", 26, 380, 130).Aligned(Align.Start, Align.Start)).At(110, 260).Node,
            Words("专属建筑奖励", 30, 400).At(0, 140),
            rows.At(0, -40),
            tabs.At(0, -392));
        // Despite its name, "QuitDressDlg" is the entrance, growing from 0.7 and fading in;
        // "BackDressDlg" is the exit, shrinking to 0.8 and fading out. The dialog's logic asks for
        // both clips by these names.
        Group("CardDlg", Backdrop(), card)
            .Having(dialog)
            .Having(dialog.anima = new ClipPlayer(
                new Clip("QuitDressDlg", 0.3f).Eased(Ease.OutBack).Scale("Panel", (0, 0.7f), (0.3f, 1)).Fade("Panel", (0, 0), (0.15f, 1)),
                new Clip("BackDressDlg", 0.2f).Scale("Panel", (0, 1), (0.2f, 0.8f)).Fade("Panel", (0, 1), (0.2f, 0))))
            .Hidden();
        return dialog;
    }

    const float RowWidth = 170, RowHeight = 190;

    static Node RewardRow(CardDlg dialog, int index)
    {
        var row = new WorkInfo();
        // The whole card takes the tap: the words under the picture ("领取") are where a player presses.
        var card = Card(RowWidth, RowHeight);
        // No action yet: ShowRow attaches a claim or a level tip, depending on the building's
        // state.
        row.TakeBtn = card.AsButton("TakeBtn", null);
        var node = Group($"Work{index}", card.Node).Sized(RowWidth, RowHeight).Having(row);
        row.showInfo = Picture("park/shop/0", 120, 120);
        card.Node.With(
            row.showInfo.At(0, 22),
            row._no = Group("_no", Icon("lock", 44).At(50, 60), Words("未解锁", 22, 150).Tinted(Tone.Grey.Edge).At(0, -66)),
            // A reward that can be taken is labelled in the confirming green, not in the grey of what cannot.
            row._yes = Picture("kit/button-green", 140, 48).Named("_yes").At(0, -66).With(Icon("gift", 34).At(-46, 2), Words("领取", 24, 80).Outlined(Tone.Green).At(14, 2)).Node,
            row._get = Group("_get", Icon("done", 60).At(44, 56), Words("已领取", 22, 150).Tinted(Tone.Green.Edge).At(0, -66)));
        dialog.allInfos.Add(row);
        return node;
    }

    /// <summary>
    /// Tab 0 is the administrator and tab k is staff id k - 1, so tab 3 shows the portrait
    /// dress-2-0. InitCardInfo sets the name and the action.
    /// </summary>
    static Node Tab(CardDlg dialog, int index)
    {
        var tab = new CardInfo();
        tab._kuang = Picture("kit/square-cream", 80, 80);
        tab.ClickBtn = tab._kuang.AsButton($"Tab{index}", null);
        // Two short lines under the tab, so that longer names keep a readable size.
        var label = Value("", 22, 86, 50).Outlined();
        // As with the large name, a typed name must not be read as markup.
        label.RichText = false;
        tab._name = label;
        tab._kuang.Node.With(
            (tab.touxiang = Picture(index == 0 ? "office/portrait-chief" : $"office/dress-{index - 1}-0", 70, 70)).Node,
            label.At(0, -62).Node);
        dialog.cardInfos.Add(tab);
        return tab._kuang.Node.Having(tab);
    }
}
