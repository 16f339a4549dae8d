namespace Velmira;

/// <summary>A not-enough-money dialog that only closes; nothing opens it, and its purchase does nothing.</summary>
public sealed partial class NoMoneyDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    NoMoneyDlg() { }

    public void OnBtnListerner(Node go)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (go.Name == "Button_exit")
            UIManager.Instance.HideDlg<NoMoneyDlg>();
        else if (go.Name == "Button_Buy")
            Buy();
    }

    public void Buy() { }

    public void Init() { }

    public static NoMoneyDlg Build()
    {
        var dialog = new NoMoneyDlg();
        Group("NoMoneyDlg", Dialog("需要钻石", (520, 440),
                CloseButton("Button_exit", dialog.OnBtnListerner),
                Icon("diamond", 130).At(0, 70),
                Words("多闯几关，就能攒到更多钻石。", 26, 420, 70).At(0, -40),
                Button("Button_Buy", "购买", Tone.Green, dialog.OnBtnListerner, 260).At(0, -140)))
            .Having(dialog).Hidden();
        return dialog;
    }
}

/// <summary>A popup that takes itself away half a second after it shows.</summary>
public sealed partial class DesCoinnum : Component
{
    const float Life = 0.5f;

    public float _t;

    protected override void OnActivate() => _t = 0;

    protected override void OnTick()
    {
        _t += Clock.Delta;
        if (_t >= Life)
            Node.Destroy();
    }
}

/// <summary>A sliding on/off switch: its knob slides to the side of its state and the matching text shows.</summary>
public sealed partial class DiceAutoToggle : Component
{
    const float KnobInset = 10, SlideSeconds = 0.2f;

    public Node CheckPoint = null!;
    public Node? text_Root;
    public float moveLength, onPosX, offPosX;
    public Label?[] array_text = new Label?[2];
    public Toggle? thisToggle;
    public bool state_Toggle;

    Toggle ThisToggle => thisToggle ??= Node.Get<Toggle>();

    protected override void OnCreate()
    {
        if (text_Root is { Children.Count: >= 2 } texts)
            array_text = [texts.Children[0].TryGet<Label>(), texts.Children[1].TryGet<Label>()];
        offPosX = CheckPoint.AnchoredPosition.X;
        onPosX = offPosX - moveLength;
        ThisToggle.Changed += _ => CheckPointMove();
    }

    protected override void OnActivate() => ResetCheckPointPos();

    public void ResetCheckPointPos()
    {
        bool on = ThisToggle.IsOn;
        CheckPoint.AnchoredPosition = CheckPoint.AnchoredPosition with { X = (on ? onPosX : offPosX) - KnobInset };
        SetOnOrOffText(on ? 0 : 1);
    }

    public void CheckPointMove()
    {
        state_Toggle = ThisToggle.IsOn;
        float x = (state_Toggle ? onPosX : offPosX) - KnobInset;
        CheckPoint.MoveAnchoredTo(CheckPoint.AnchoredPosition with { X = x }, SlideSeconds);
        SetOnOrOffText(state_Toggle ? 0 : 1);
    }

    public void SetOnOrOffText(int index)
    {
        for (int i = 0; i < array_text.Length; i++)
            if (array_text[i] is { } text)
                text.Enabled = i == index;
    }
}

/// <summary>Marks the collect-all widget; it has no behaviour of its own.</summary>
public sealed partial class GetAllCoin : Component;

/// <summary>A page of level buttons: where they hang.</summary>
public sealed partial class BgInfo
{
    public Node? parent;
    public List<Node> btnParents = [];
}

/// <summary>One level button of a page.</summary>
public sealed partial class BtnInfo
{
    public int _index;
    public Label? point;
    public Image? star;
    public Button? startBtn;
}
