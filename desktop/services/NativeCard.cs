using static Velmira.Ui;

namespace Velmira.Desktop;

/// <summary>A modal card over the whole game that stands in for the platform's own screens, and answers once when it closes.</summary>
public sealed class NativeCard : Component
{
    /// <summary>How long a video card runs before it counts as watched.</summary>
    public const float VideoSeconds = 2;

    const int CanvasOrder = 100;

    /// <summary>The purchase card names the item that the game asked for by its payment number.</summary>
    const string ItemNumber = "商品编号：{0}";

    [NotCopied] Slider? countdown;
    [NotCopied] bool isAnswered;

    public event Action<bool>? Answered;

    /// <summary>Says that no video is shown here, counts two seconds and then succeeds; closing it early fails.</summary>
    public static NativeCard Video()
    {
        var card = new NativeCard();
        var bar = Bar(400, 34, Tone.Blue);
        Open(card, "视频", Tone.Blue, (560, 560),
            CloseButton("CloseBtn", _ => card.Answer(false)),
            Picture("kit/card", 200, 150).At(0, 90).With(Icon("video", 110).Playing(Motion.Breathe(0.06f, 1))),
            Words("这里不播放视频", 32, 460).At(0, -30),
            Words("稍等片刻即可领取奖励", 24, 460).Tinted(Tone.Ink.Light).At(0, -80),
            bar.At(0, -170));
        card.countdown = bar;
        card.Run(card.CountDown());
        return card;
    }

    /// <summary>Says that nothing is charged here, and asks for a confirmation.</summary>
    public static NativeCard Purchase(string payId)
    {
        var card = new NativeCard();
        Open(card, "购买", Tone.Green, (560, 600),
            Picture("kit/card", 200, 150).At(0, 120).With(Icon("gift", 110).Playing(Motion.Bob(5, 1.6f))),
            Words("这里不会扣款", 32, 460).At(0, 0),
            Value(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIManager.Instance?.FreshLuange(ItemNumber) ?? ItemNumber, payId), 24, 300).Tinted(Tone.Ink.Light).At(0, -50),
            Row(30,
                Ui.Button("CancelBtn", "取消", Tone.Red, _ => card.Answer(false), 200, 88),
                Ui.Button("PayBtn", "确认", Tone.Green, _ => card.Answer(true), 200, 88)).At(0, -180));
        return card;
    }

    /// <summary>Closes the card without an answer.</summary>
    public void Dismiss()
    {
        isAnswered = true;
        Close();
    }

    static void Open(NativeCard card, string title, Tone tone, (float Width, float Height) size, params ISceneItem[] content)
    {
        var panel = Panel(size.Width, size.Height, tone).With(Ribbon(title, tone, size.Width - 60).At(0, size.Height / 2 - 14)).With(content);
        panel.Node.TryFind("CloseBtn")?.At(size.Width / 2 - 18, size.Height / 2 - 26);
        ISceneItem[] items = [Backdrop(), panel];
        var canvas = Canvas.Make(nameof(NativeCard), CanvasOrder).With(Screen("Card", items).Having(card).Having(new ClipPlayer(Motion.PopIn("In"), Motion.PopOut("Out"))));
        Stage.Add(canvas);
        card.Node.Get<ClipPlayer>().Play("In");
    }

    IEnumerator CountDown()
    {
        for (float shown = 0; shown < VideoSeconds; shown += Clock.Step)
        {
            countdown!.Value = shown / VideoSeconds;
            yield return null;
        }
        countdown!.Value = 1;
        Answer(true);
    }

    void Answer(bool success)
    {
        if (isAnswered)
            return;
        isAnswered = true;
        StopRoutines();
        Close();
        Answered?.Invoke(success);
    }

    void Close()
    {
        var canvas = Node.Parent!;
        var player = Node.Get<ClipPlayer>();
        player.Play("Out");
        canvas.Get<Canvas>().Later(0.25f, canvas.Destroy);
    }
}
