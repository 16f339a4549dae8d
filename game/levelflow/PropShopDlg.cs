/*
 * Opens for one booster index, sets its picture and price in OnShow, then waits for a single press
 * of the pay button. Pay either takes the diamonds and adds three of that booster, or turns to the
 * diamond offer or a toast when the balance is short; both ways close the dialog. The index links
 * everything: 0 is rainbow, 1 blasting and 2 train, in the sprites, the prices, the teaching
 * levels and the payout. TeachPay runs beside this and puts the guide on the pay button at a
 * booster's teaching level.
 */
namespace Velmira;

/// <summary>Sells a set of three of one booster for diamonds; free while the booster is being taught.</summary>
public sealed partial class PropShopDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    PropShopDlg() { }

    public static PropShopDlg _instance = null!;

    public int _propType, _diaPrice = 300;
    public Image prop_Image = null!;
    public List<Sprite> propList = [];
    public Label _price = null!;
    public Node payBtn = null!;
    bool paid;

    static readonly int[] TeachLevels = [8, 18, 27];

    static AppData AppData => AppData.Instance;

    static CheckUI Panel => MainLayer.Instance.checkUI;

    protected override void OnCreate() => _instance = this;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        paid = false;
        // Without an int parameter the dialog shows the booster already held in _propType.
        int i = param is int index ? index : _propType;
        _propType = i;
        if (i is >= 0 and <= 2)
            prop_Image.Sprite = propList[i];
        // Outside teaching the price climbs by 30 a booster: 60, 90 and 120 for 0, 1 and 2. Any
        // other index keeps the price already set.
        if (Panel.AnyTeaching)
            _diaPrice = 0;
        else if (i is >= 0 and <= 2)
            _diaPrice = 60 + 30 * i;
        _price.ShowPrice(_diaPrice, AppData.Instance.diamondNum);
        Run(TeachPay());
    }

    IEnumerator TeachPay()
    {
        yield return Wait.Seconds(0.4f);
        if (!GameInfo.Instance.isTraffic)
            yield break;
        (int Count, bool First, Action Mark)[] boosters =
        [
            (AppData.Rainbow, AppData.isFirstRainbow, () => AppData.isFirstRainbow = true),
            (AppData.Blasting, AppData.isFirstBlast, () => AppData.isFirstBlast = true),
            (AppData.Train, AppData.isFirstTrain, () => AppData.isFirstTrain = true),
        ];
        for (int i = 0; i < boosters.Length; i++)
        {
            // The guide needs a booster the player has none of, at exactly its own level and not
            // yet flagged. The three levels differ, so at most one booster gets past this in a
            // run.
            if (boosters[i].Count != 0 || AppData.eliminateLevel != TeachLevels[i] || boosters[i].First)
                continue;
            // Flagged before the guide shows, so closing the dialog unpaid does not bring the
            // guide back.
            boosters[i].Mark();
            GuideManager.instance.CloseAll();
            GuideMaskManager.instance.DisMask();
            GuideMaskManager.instance.SetTarget(payBtn, null, 2, true);
            GuideManager.instance.ShowWordTraffic("点击购买道具", true);
            GuideManager.instance.SetWordPos(new Vector3(50, 215, 0));
            GuideManager.instance.ShowFinger(payBtn);
        }
    }

    public void OnBtnListener(Node btn)
    {
        switch (btn.Name)
        {
            case "PayBtn":
                SoundManager.Instance.Play(SoundId.UIBtn);
                Pay();
                break;
            case "Btn_Exit":
                UIManager.Instance.HideDlg<PropShopDlg>();
                break;
        }
    }

    void Pay()
    {
        // One press per showing: the flag goes up before the balance is checked and only OnShow
        // clears it, so a second press while the dialog closes cannot charge again.
        if (paid)
            return;
        paid = true;
        if (AppData.diamondNum < _diaPrice)
        {
            if (GameInfo.Instance.isShowStore)
                UIManager.Instance.ShowDlg<PropBuyDlg>();
            else
                FlowUi.Toast("钻石不足");
        }
        else
        {
            AppData.diamondNum -= _diaPrice;
            MainLayer.Instance._mainDiaond.RefreshUINum(0);
            switch (_propType)
            {
                case 0:
                    AppData.Rainbow += 3;
                    break;
                case 1:
                    AppData.Blasting += 3;
                    break;
                default:
                    AppData.Train += 3;
                    break;
            }
            Panel.SetAll();
        }
        if (Panel.AnyTeaching)
        {
            GuideManager.instance.CloseAll();
            Panel.CheckLock();
        }
        UIManager.Instance.HideDlg<PropShopDlg>();
    }

    public static PropShopDlg Build()
    {
        var dialog = new PropShopDlg { propList = [FlowArt.Sprite("levelflow/booster-rainbow"), FlowArt.Sprite("levelflow/booster-blasting"), FlowArt.Sprite("levelflow/booster-tow")] };
        Group("PropShopDlg", Dialog("购买道具", (560, 620),
                CloseButton("Btn_Exit", dialog.OnBtnListener),
                Motion.Rays(320).At(0, 100),
                dialog.prop_Image = FlowArt.Picture("levelflow/booster-rainbow", 180, 180).At(0, 100),
                Words("道具×3", 32, 300).At(0, -40),
                dialog.payBtn = PriceButton("PayBtn", "diamond", out dialog._price, dialog.OnBtnListener, 280).At(0, -180).Node))
            .Having(dialog).Hidden();
        return dialog;
    }
}
