/*
 * Builds the outfit dialog's node tree, hidden, and leaves its live parts in fields for the logic
 * half to fill. Build makes one DressInfo per outfit and puts the toggles in one group. A toggle's
 * listener is attached once and runs whatever Choose holds at that moment, so a refresh can swap
 * the action without rewiring.
 */
namespace Velmira;

public sealed partial class DressDlg
{
    public ClipPlayer anima = null!;
    public List<DressInfo> dressInfos = [];

    public static DressDlg Build()
    {
        var dialog = new DressDlg();
        // Select is lazy: Row runs, and dressInfos fills, only when the spread below walks the
        // sequence. Walking it twice would add each row twice. The places come out at -190, 0 and
        // 190.
        var rows = Enumerable.Range(0, DressLayer.Outfits).Select(i => Row(dialog, i).At(-190 + i * 190, 60));
        Group("DressDlg", Dialog("员工服装", (640, 640), [
                CloseButton("CloseBtn", dialog.OnBtnListener),
                .. rows,
                Button("UpBtn", "去升级", Tone.Orange, dialog.OnBtnListener, 230, 90).At(-130, -230),
                Button("DressBtn", "穿上", Tone.Green, dialog.OnBtnListener, 230, 90).At(130, -230)]))
            .Having(dialog)
            .Having(dialog.anima = new ClipPlayer(Motion.PopIn("QuitDressDlg"), Motion.PopOut("BackDressDlg")))
            .Hidden();
        // The outfits are a choice of one.
        var panel = dialog.Node.Find("Panel");
        foreach (var row in dialog.dressInfos)
            row.toggle.Group = panel;
        return dialog;
    }

    static ISceneItem Row(DressDlg dialog, int index)
    {
        var row = new DressInfo { _index = index };
        dialog.dressInfos.Add(row);
        var toggle = new Toggle();
        var node = Card(176, 300).Named($"DressInfo{index}").Having(row).Blocking().Node;
        row.toggle = node.Add(toggle);
        toggle.Changed += on =>
        {
            // A toggle switching off reports a change too; only the one switched on may act.
            if (on)
                row.Choose?.Invoke();
        };
        row._dress = Picture("office/dress-0-0", 150, 150);
        node.With(
            row._dress.At(0, 50),
            (row._name = Value("", 24, 160, 56)).At(0, -52).Node,
            row._lock = Group("_lock", Icon("lock", 44).At(55, 110), (row._lockCondition = Value("", 22, 160).Tinted(Tone.Grey.Edge)).At(0, -100)),
            row.curDress = Icon("check", 50).Named("curDress").At(-55, 110).Node);
        return node;
    }
}
