/*
 * Builds the tourist dialog's nodes in code and fills the fields that the dialog's logic reads.
 * Every button reports to OnBtnListener, which picks the action by node name, so a name changed
 * here must change there too. The start and takings panels share one dialog, and OnShow decides
 * which is seen.
 */
namespace Velmira;

public sealed partial class TouristDlg
{
    public static TouristDlg Build()
    {
        var dialog = new TouristDlg();
        Action<Node> click = dialog.OnBtnListener;
        dialog.touristGoBtn = Button("DiaBtn", "迎接游客", Tone.Green, click, 250, 96).At(-135, 0);
        dialog.getPriceBtn = Button("Btnone", "领取", Tone.Green, click, 250, 96).At(-135, -250);
        // Lies at the same place as Btns, since ShowCoolDown shows only one of the two. It
        // switches the pill through timeText's parent, so the text must stay a direct child.
        var time = Pill(440, 64).Named("TimeLine").At(0, -250);
        dialog.timeText = Value("", 28, 420).Named("timeText");
        time.Node.Append(dialog.timeText);
        var start = Group("StartDlg",
            Icon("parklife/tourist-bus", 300).At(40, 150),
            Words("一车游客想来乐园玩！", 30, 520).At(0, -10),
            Row(10, Words("这次旅行团带来", 28, 300), Icon("coin", 48), dialog.touristPrice = Value("", 34, 90)).At(0, -80),
            dialog.Btns = Group("Btns", dialog.touristGoBtn, VideoButton("AdBtn", "双倍游客", click, 250, 96).At(135, 0)).At(0, -250),
            time);
        var takings = Group("FinallyDlg",
            Motion.Rays(360).At(0, 120), Icon("coin", 170).At(0, 120),
            Words("游客们玩得很开心！", 30, 520).At(0, -20),
            Row(8, Icon("coin", 48), dialog.coinNum = Value("", 40, 160)).At(0, -100),
            dialog.getPriceBtn, VideoButton("Btndouble", "双倍领取", click, 250, 96).At(135, -250)).Hidden();
        dialog.StartDlg = start;
        dialog.FinallyDlg = takings;
        // The host cat stands beside the picture and greets the guests.
        dialog.catBubble = Icon("cats/portrait/cat_patissier", 150).Named("catBubble").At(-200, 100).Node.Hidden();
        var close = CloseButton("CloseBtn", click);
        dialog.closeBtn = close;
        // The cat is added beside the dialog's own parts, outside both panels, so switching panels
        // leaves it alone; OnShow and OnHide toggle it.
        Group("TouristDlg", [.. Dialog("游客来啦", (620, 760), close, start, takings), dialog.catBubble]).Having(dialog).Hidden();
        return dialog;
    }
}
