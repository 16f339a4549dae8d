/*
 * Builds the sign-in dialog's node tree with its seven day cells and keeps references to the parts
 * that change later. DaySevenDlg.Build makes the cells first, collects their DailyItem components
 * into itemList in day order, then hangs everything under a hidden root that carries the dialog
 * and its clips. The dialog's logic later calls Fill on the cells and switches their Mask and
 * Gool. Other methods look up node names and child positions set here, so both sides must change
 * together.
 */
namespace Velmira;

public sealed partial class DaySevenDlg
{
    public DailyItem[] itemList = [];
    public Node itemArray = null!, huiBtn = null!, nextDayBtn = null!;
    public Button exitBtn = null!, againBtn = null!;
    public Label diaText = null!, coinText = null!;

    const float CellWidth = 168, CellHeight = 196;

    public static DaySevenDlg Build()
    {
        var dialog = new DaySevenDlg();
        // Days 1 to 6 stand in two rows of three. The division i / 3 is an integer one, so i = 4
        // gives the middle column and the second row: x 0, y 170 - 210 = -40.
        var cells = Enumerable.Range(0, 6).Select(i => DailyItem.Build(i + 1, CellWidth, CellHeight, 1)
            .At((i % 3 - 1) * (CellWidth + 14), 170 - i / 3 * (CellHeight + 14))).ToList();
        // Day 7 is as wide as a whole row, 3 * 168 plus two gaps of 14 = 532, and has three icons.
        cells.Add(DailyItem.Build(7, 3 * CellWidth + 28, 170, 3).At(0, -250));
        dialog.itemList = [.. cells.Select(cell => cell.Get<DailyItem>())];
        Group("DaySevenDlg", Dialog("七日签到", (640, 1000),
                dialog.exitBtn = CloseButton("Button_exit", dialog.OnBtnListerner),
                Row(16, Counter("diamond", out dialog.diaText, 180), Counter("coin", out dialog.coinText, 200)).At(0, 375),
                dialog.itemArray = Group("itemArray", cells).At(0, 20),
                dialog.againBtn = VideoButton("Button_again", "再领一次", dialog.OnBtnListerner, 300),
                dialog.huiBtn = Picture("kit/button-grey", 300, 96).Named("huiBtn").With(Words("再领一次", 36, 220).Outlined(Tone.Grey).At(0, 5)).Node,
                dialog.nextDayBtn = Shade(300, 56).Named("nextDayBtn").With(Words("明天再来", 28, 260).Outlined()).Node))
            .Having(dialog).Having(DialogSteps.Clips()).Hidden();
        // The button and its grey picture share one spot, because SetAgain shows one exactly when
        // it hides the other.
        foreach (var below in new Node[] { dialog.againBtn.Node, dialog.huiBtn })
            below.At(0, -410);
        dialog.nextDayBtn.At(0, -340);
        return dialog;
    }
}

/// <summary>One day of the sign-in: its gifts, the veil of a day still to come and the mark of a day taken.</summary>
public sealed partial class DailyItem : Component
{
    public Label numText = null!;
    public Node[] iconList = [];
    public Node Mask = null!, Gool = null!;

    /// <summary>Shows the first <paramref name="count"/> gift icons.</summary>
    public void initIcon(int count)
    {
        for (int i = 0; i < iconList.Length; i++)
            iconList[i].SetActive(i < count);
    }

    /// <summary>Shows a day's gifts: a single gift's amount under the cell, several gifts each under its own icon.</summary>
    public void Fill(DailyGiftInfo row)
    {
        var codes = Rewards.Numbers(row.GiftType, ',');
        initIcon(Math.Min(codes.Length, iconList.Length));
        // A code that has no sprite leaves the icon's present picture in place.
        for (int j = 0; j < codes.Length && j < iconList.Length; j++)
            if (Rewards.Icon(codes[j]) is { } sprite)
                iconList[j].Get<Image>().Sprite = sprite;
        var amounts = row.Num.Split(';');
        if (iconList.Length == 1)
        {
            numText.Text = Amount(codes.FirstOrDefault(), row.Num);
            return;
        }
        // Children[0] is the amount label that Build hangs under each icon. Icons beyond the last
        // amount get an empty text.
        for (int j = 0; j < iconList.Length; j++)
            iconList[j].Children[0].Get<Label>().Text = j < amounts.Length ? Amount(codes.ElementAtOrDefault(j), amounts[j]) : "";
    }

    // Unlimited energy is kept in seconds and read in minutes.
    static string Amount(int code, string amount) =>
        code == Rewards.Unlimited && int.TryParse(amount, out int seconds) ? FlowUi.Format("{0}分钟", seconds / 60) : $"x{amount}";

    public static Node Build(int day, float width, float height, int icons)
    {
        var item = new DailyItem();
        float iconSize = icons == 1 ? 84 : 80;
        // With three icons, (j - 1) * 170 puts them at -170, 0 and 170; another count above one
        // would stand off centre.
        item.iconList = [.. Enumerable.Range(0, icons).Select(j => Icon("coin", iconSize).Named($"Icon{j}")
            .With(Value("", 26, 140).At(0, -66)).At(icons == 1 ? 0 : (j - 1) * 170, icons == 1 ? 6 : 10).Node)];
        var cell = Card(width, height).Named($"Day{day}").With(Words($"第{day}天", 24, width - 20).At(0, height / 2 - 24));
        cell.With(item.iconList);
        // A cell with several icons still gets a numText, hidden and not added to the cell, so the
        // field is set either way.
        if (icons == 1)
            cell.With(item.numText = Value("", 26, width - 20).At(0, -height / 2 + 26));
        else
            item.numText = Value("").Hidden();
        // The clip finds the veil by the name Mask: it swells to 1.12, then shrinks to 0.2 while
        // it fades out.
        var reveal = new Clip(RevealName, 0.6f).Scale("Mask", (0, 1), (0.25f, 1.12f), (0.6f, 0.2f)).Fade("Mask", (0.2f, 1), (0.6f, 0));
        // Effect has to stay the first child of Mask, since Reveal switches it on through
        // Children[0].
        cell.With(
            item.Mask = Picture("kit/card", width, height).Named("Mask").Tinted(Tone.Violet.Light.WithAlpha(0.45f))
                .With(Motion.Burst(120, autoPlay: false).Named("Effect").Hidden()).Node,
            item.Gool = Group("Gool", Picture("kit/card", width, height).Tinted(Tone.Night.Base.WithAlpha(0.35f)), Icon("done", 72)).Hidden());
        return cell.Having(item).Having(new ClipPlayer(reveal)).Node;
    }

    /// <summary>
    /// Has to equal DaySevenDlg.RevealClip, the name by which the dialog restarts this clip and
    /// waits for it.
    /// </summary>
    const string RevealName = "MaskAnima";
}
