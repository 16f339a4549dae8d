namespace Velmira;

public sealed partial class MainLevel
{
    public Label text_level = null!, Text_Exp = null!, Text_coin = null!;
    public Image image_progressAddSlider = null!;
    public Slider image_progressExpSlider = null!;
    public Node imageWord = null!;

    /// <summary>The park level badge with its bar; a tap on "bg" or its badge toggles the bubble that says what the next level needs and pays.</summary>
    public static Node Build(Action<Node> onClick)
    {
        var level = new MainLevel();
        var bar = Bar(150, 28, Tone.Violet).At(28, 0);
        level.image_progressExpSlider = bar;
        var preview = Picture("kit/bar-yellow", 144, 22).Named("AddSlider").Faded(0.6f);
        (preview.Fill, preview.FillAmount) = (Fill.FromLeft, 0);
        bar.Node.Append(preview).Node.SiblingIndex = 0;
        level.image_progressAddSlider = preview;
        preview.Node.SetActive(false);

        return Group("image_Level",
                // The badge is a part of the button: a tap on it opens the bubble too, and it lies over the bar's end.
                Pill(210, 56).Named("bg").Blocking().Node.Add(new Button(onClick)).With(bar,
                    FlowArt.Picture("hub/level-badge", 80, 80).At(-92, 0).With(level.text_level = Value("1", 34, 60).Outlined(Tone.Violet))),
                level.imageWord = Bubble(300, 130).Named("Image_Word").At(20, -120).With(
                        Row(8, Words("还需", 24, 70), Icon("exp", 36), level.Text_Exp = Value("", 26, 80)).At(0, 26),
                        Row(8, Words("升级奖励", 24, 110), Icon("coin", 36), level.Text_coin = Value("", 26, 90)).At(0, -24),
                        CloseButton("Button_Cancel", onClick).Scaled(0.6f).At(140, 56))
                    .Having(new Animator(FlowArt.Popping(new Clip("in", 0.3f), "", null), FlowArt.Closing(new Clip("out", 0.2f), "", null)).When("in", "out", "exit")).Hidden().Node)
            .Having(level);
    }
}
