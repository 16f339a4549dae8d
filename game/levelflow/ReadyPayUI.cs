/*
 * A slot's button sets isSelf, true for the wand and false for extra time, and opens the one
 * purchase window they share. Paying with diamonds and watching a video both end in Grant, which
 * gives the prop isSelf names, rewrites the counts and plays the window shut. The granting flag
 * blocks both ways to pay from then until OpenWindow clears it.
 */
namespace Velmira;

/// <summary>The hub's prop strip before a parking level: buy one wand or one extra time for diamonds or a video.</summary>
public sealed partial class ReadyPayUI : Component
{
    /// <summary>
    /// Here it feeds only the window's label; the payment goes through ParkingProps.Charge, which
    /// is not passed this value.
    /// </summary>
    public int _price = ParkingProps.Price;
    public bool isSelf;
    bool granting;

    static AppData AppData => AppData.Instance;

    protected override void OnActivate()
    {
        isSelf = false;
        PayUI.SetActive(false);
        lockSelf.SetActive(!AppData.isTakeSelf);
        lockAdd.SetActive(!AppData.isAdd5);
        selfBadge.SetActive(AppData.isTakeSelf);
        addBadge.SetActive(AppData.isAdd5);
        WriteCounts();
    }

    void WriteCounts() => (selfNum.Text, addNum.Text) = ($"{AppData._takeSelfNum}", $"{AppData._add5Num}");

    public void OnBtnListener(Node btn)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (btn.Name)
        {
            case "PaySelfBtn" or "PayAddBtn":
                isSelf = btn.Name == "PaySelfBtn";
                OpenWindow();
                break;
            case "Btn_Exit":
                PayUI.SetActive(false);
                break;
            case "PayBtn" when !granting:
                if (!ParkingProps.Charge())
                {
                    FlowUi.Toast("钻石不足");
                    return;
                }
                MainLayer.Instance.refreshUiHandler_Dia?.Invoke(0);
                Grant();
                break;
            case "AdBtn" when !granting:
                ParkingProps.WatchVideo(isSelf, inLevel: false, Grant);
                break;
        }
    }

    void OpenWindow()
    {
        _propSelf.SetActive(isSelf);
        _propAdd.SetActive(!isSelf);
        propInfo.Text = FlowUi.Text(ParkingProps.Of(isSelf).Info);
        priceText.Text = $"{_price}";
        granting = false;
        PayUI.SetActive(true);
        PayUI.Get<Animator>().Play("ScaleDlg");
    }

    void Grant()
    {
        granting = true;
        ParkingProps.Grant(isSelf);
        WriteCounts();
        var window = PayUI.Get<Animator>();
        window.Play("scaleDlgExit");
        // The window is hidden when the closing clip ends; hiding it sooner would cut the clip
        // off.
        Run(UIManager.Instance.AnimatorListener(window, "scaleDlgExit", () => PayUI.SetActive(false)));
    }
}
