/*
 * Runs the purchase window through which a player buys one wand or time prop inside a parking
 * level. Build makes it hidden, and OnShow fills in its texts and picture for one of the two props
 * without making the node visible itself. Taps arrive at OnBtnListener, which tells the buttons
 * apart by node name. A watched video and a diamond payment both end in Granted, which adds the
 * unit and closes through OnHide.
 */
namespace Velmira;

/// <summary>The parking level's purchase window for a prop that has run out; the level's timer waits while it is open.</summary>
public sealed partial class PayPropUI : Component
{
    /// <summary>
    /// Only the label is fed from this field; Charge takes ParkingProps.Price, so the two must stay
    /// equal.
    /// </summary>
    public int _price = ParkingProps.Price;
    /// <summary>
    /// Set by OnHide and cleared by OnShow, so taps during the exit clip are ignored.
    /// </summary>
    bool closing;

    static AppData AppData => AppData.Instance;

    /// <summary>
    /// The picture that OnShow left active is the record of which prop is on sale; no other field
    /// holds it.
    /// </summary>
    bool IsWand => takeSelfPropShow.ActiveSelf;

    public void OnShow(bool isTakeSelf)
    {
        closing = false;
        PriceText.Text = $"{_price}";
        takeSelfPropShow.SetActive(isTakeSelf);
        add5PropShow.SetActive(!isTakeSelf);
        var prop = ParkingProps.Of(isTakeSelf);
        propName.Text = FlowUi.Text(prop.Name);
        propInfo.Text = FlowUi.Text(prop.Info);
    }

    public void OnHide(Action? ac)
    {
        closing = true;
        var window = Node.Get<Animator>();
        window.Play("scaleDlgExit");
        Run(UIManager.Instance.AnimatorListener(window, "scaleDlgExit", () =>
        {
            // The callback runs after the exit clip has ended but before the node is deactivated.
            ac?.Invoke();
            Node.SetActive(false);
        }));
    }

    public void OnBtnListener(Node btn)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (closing)
            return;
        switch (btn.Name)
        {
            case "AdBtn":
                ParkingProps.WatchVideo(IsWand, inLevel: true, Granted);
                break;
            case "PayBtn":
                if (!ParkingProps.Charge())
                {
                    if (GameInfo.Instance.isShowStore)
                        UIManager.Instance.ShowDlg<StoreDlg>();
                    else
                        FlowUi.Toast("钻石不足");
                    return;
                }
                // Charge has already lowered the balance, hence the change of 0.
                ParkingLayer._instance?.mainDiamond?.RefreshUINum(0);
                Granted();
                break;
            case "Btn_Exit":
                // Leaving without a purchase sets isTimes once the window has closed; after a
                // purchase the Pay callbacks run instead.
                OnHide(() => ParkingLayer._instance?.isTimes = true);
                break;
        }
    }

    void Granted()
    {
        // Read once here, so the callback after the exit clip does not depend on the pictures.
        bool wand = IsWand;
        ParkingProps.Grant(wand);
        ParkingLayer._instance?.RefreshPropNum();
        OnHide(() =>
        {
            if (wand)
                ParkingLayer._instance?.PayTakeSelfCallback();
            else
                ParkingLayer._instance?.PayAdd5Callback();
        });
    }

    public Node add5PropShow = null!, takeSelfPropShow = null!;
    public Label PriceText = null!, propName = null!, propInfo = null!;

    /// <summary>The window, for the parking level to put on its screen.</summary>
    public static PayPropUI Build()
    {
        var window = new PayPropUI();
        // The clip name "scaleDlgExit" must match the one OnHide plays and waits for.
        ReadyPayUI.PurchaseWindow(window.OnBtnListener, out window.takeSelfPropShow, out window.add5PropShow, out window.propInfo, out window.PriceText, out window.propName)
            .Named("PayPropUI").Having(new Animator(FlowArt.Popping(new Clip("ScaleDlg", 0.3f)), FlowArt.Closing(new Clip("scaleDlgExit", 0.2f)))).Having(window).Hidden();
        return window;
    }
}
