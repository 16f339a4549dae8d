/*
 * Opens a building's gift box and pays what its config row holds. OnShow reads the row into the
 * amount fields and lists the positive ones; the open button starts MakeItems, which copies a card
 * for each, and ItemDoScale sends them to their places. The close button wakes when the last card
 * lands, and GiftFinash then pays from the fields, not from the cards. Paying happens at once,
 * while the flights that Fly starts are only for show.
 */
namespace Velmira;

/// <summary>The gift box of a finished building collection: it opens on four rewards and grants them all when it is closed.</summary>
public sealed partial class GiftDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    GiftDlg() => id = DlgId.GiftDlg;

    const float CloseAfter = 1.5f;

    public object? _obj;
    public BuildingType buildType;
    public List<GiftValue> list_GiftItem = [];
    public List<GiftItem> list_ItemObj = [];
    /// <summary>
    /// GiftFinash grants from these fields, so they have to keep the values of the last OnShow
    /// until the box closes.
    /// </summary>
    public int Hp, Coin, Diamond, Exp, RaubowCar, blastCar, TrainCar, Crane, Cross, Exchange;

    static AppData AppData => AppData.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        _obj = param;
        btn_Open.Node.SetActive(true);
        btn_Close.Node.SetActive(false);
        // Stays off until the last card has landed, so the rewards can't be taken before they are
        // seen.
        btn_Close.Interactable = false;
        // Callers may pass the enum or its number; anything else falls back to the enum's default
        // value.
        buildType = param switch { BuildingType type => type, int index => (BuildingType)index, _ => default };
        (Hp, Coin, Diamond, Exp, RaubowCar, blastCar, TrainCar, Crane, Cross, Exchange) = (0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        list_GiftItem.Clear();
        var row = ConfigManager.Instance.giftPanelConfig.list_infos.FirstOrDefault(info => info.buildingType == (int)buildType);
        // The order is fixed: an amount's index plus one is its item code, which picks the picture
        // in GiftItem.List_Icon and later finds the card in Fly.
        int[] amounts = [row.Life, row.Coin, row.Diamond, row.Exp, row.RaubowCar, row.blastCar, row.TrainCar, row.Crane, row.Cross, row.Exchange];
        (Hp, Coin, Diamond, Exp, RaubowCar, blastCar, TrainCar, Crane, Cross, Exchange) =
            (amounts[0], amounts[1], amounts[2], amounts[3], amounts[4], amounts[5], amounts[6], amounts[7], amounts[8], amounts[9]);
        // Empty rewards are skipped without shifting the codes: coins 100, diamonds 0 and
        // experience 5 give codes 2 and 4.
        for (int i = 0; i < amounts.Length; i++)
            if (amounts[i] > 0)
                list_GiftItem.Add(new GiftValue(amounts[i], i + 1));
        Center.SetActive(true);
        otherUI.SetActive(true);
    }

    public override void OnHide(Action? callback = null)
    {
        effectBoxOpen.SetActive(false);
        list_ItemObj.Clear();
        // The first child is the template and stays. ToArray takes a copy first, because
        // destroying a child changes the list being walked.
        foreach (var child in ItemCtrlContent.Children.Skip(1).ToArray())
            child.DestroyNow();
        base.OnHide(callback);
    }

    public void OnBtnListerner(Node obj)
    {
        DialogSteps.Click();
        // The button hides itself on the first click, so the ActiveSelf test lets the box open
        // only once per showing.
        if (obj.Name == "Btn_Open" && btn_Open.Node.ActiveSelf)
            GetGift();
        else if (obj.Name == "Btn_Colse")
            GiftFinash();
    }

    void GetGift()
    {
        btn_Open.Node.SetActive(false);
        btn_Close.Node.SetActive(true);
        btn_Close.Interactable = false;
        boxTarget.Restart("play");
        Run(MakeItems());
    }

    /// <summary>
    /// Waits a moment into the box's shake, then makes one card per frame, which spreads the
    /// copying out.
    /// </summary>
    IEnumerator MakeItems()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var value in list_GiftItem)
        {
            var item = giftItem.Copy(ItemCtrlContent).Named($"Gift{value.Type}").Get<GiftItem>();
            // The card stays invisible at scale zero until ItemDoScale grows it.
            item.Node.LocalScale = Vector3.Zero;
            item.InitInfo(value);
            list_ItemObj.Add(item);
            yield return null;
        }
        yield return null;
        ItemDoScale();
    }

    void ItemDoScale()
    {
        effectBoxOpen.SetActive(true);
        SoundManager.Instance.Play(SoundId.GetGift);
        // Two sequences run side by side, one moving and one growing, with equal steps of 0.25 s,
        // so each card does both at once and the cards follow one another.
        var moves = new Sequence(Node);
        var scales = new Sequence(Node);
        for (int i = 0; i < list_ItemObj.Count && i < posList.Length; i++)
        {
            var item = list_ItemObj[i].Node;
            // The bound is the shorter list: with three cards, i = 2 is the last and its landing
            // unlocks the close button.
            bool last = i == Math.Min(list_ItemObj.Count, posList.Length) - 1;
            moves.Then(item.MoveLocalTo(posList[i].LocalPosition, 0.25f)).Call(() =>
            {
                Wiggle(item);
                if (last)
                    btn_Close.Interactable = true;
            });
            scales.Then(item.ScaleTo(1, 0.25f));
        }
    }

    /// <summary>
    /// Turning and scaling run together for 0.3 s, and both end in the rest pose.
    /// </summary>
    static void Wiggle(Node item)
    {
        new Sequence(item).Then(item.TurnTo(new Vector3(0, 0, -10), 0.1f)).Then(item.TurnTo(new Vector3(0, 0, 10), 0.1f)).Then(item.TurnTo(Vector3.Zero, 0.1f));
        new Sequence(item).Then(item.ScaleTo(1.25f, 0.1f)).Then(item.ScaleTo(0.9f, 0.1f)).Then(item.ScaleTo(1, 0.1f));
    }

    // The close button goes grey at the first click: the rewards are granted once, while the box fades out.
    void GiftFinash()
    {
        if (!btn_Close.Interactable)
            return;
        btn_Close.Interactable = false;
        // The mask stays up until the delayed step below lowers it and hides the box.
        MainLayer.Instance.MaskUI.Node.SetActive(true);
        Grant(Coin, Rewards.Gold, 2, () => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(Coin));
        Grant(Diamond, Rewards.Diamonds, 3, () =>
        {
            SoundManager.Instance.Play(SoundId.Diamond);
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(Diamond);
        });
        Grant(Exp, Rewards.ParkExp, 4, () => MainLayer.Instance.refreshUiHandler_ParkLevel?.Invoke(Exp));
        Grant(Hp, Rewards.Unlimited, 1, () => MainEnegy.Instance.EnegyManage(Hp, true));
        // The order has to follow the reward codes from Rewards.Rainbow upward and the card codes
        // from 5: TrainCar, at i = 2, is Rainbow + 2 and card 7.
        int[] props = [RaubowCar, blastCar, TrainCar, Crane, Cross, Exchange];
        for (int i = 0; i < props.Length; i++)
        {
            var (amount, code) = (props[i], Rewards.Rainbow + i);
            Grant(amount, code, 5 + i, () => Rewards.Grant(code, amount));
        }
        // Pads the list until the building's index exists: for index 3 and a list of one, three
        // entries are added.
        while (AppData.collectFinashInfo.Count <= (int)buildType)
            AppData.collectFinashInfo.Add(false);
        AppData.collectFinashInfo[(int)buildType] = true;
        otherUI.SetActive(false);
        Run(UIManager.Instance.WaitSecond(CloseAfter, () =>
        {
            MainLayer.Instance.MaskUI.Node.SetActive(false);
            UIManager.Instance.HideDlg<GiftDlg>(false);
        }));
    }

    void Grant(int amount, int kind, int type, Action grant)
    {
        if (amount <= 0)
            return;
        // The reward is paid before the flight starts, so an animation cut short costs the player
        // nothing.
        grant();
        Run(Fly(amount, kind, type));
    }

    IEnumerator Fly(int amount, int kind, int type)
    {
        // Runs once for each reward paid, over all cards each time; repeating it only sets the
        // same end state.
        foreach (var item in list_ItemObj)
        {
            item.Node.Children[0].ScaleTo(0, 0.2f);
            if (item.Node.Children.Count > 2)
                item.Node.Children[2].LocalScale = Vector3.Zero;
        }
        yield return Wait.Seconds(0.2f);
        Center.SetActive(false);
        var ui = UIManager.Instance;
        // The flight starts at the reward's own card, or at the dialog itself if no card has that
        // code.
        var from = list_ItemObj.LastOrDefault(item => item.Type == type)?.Node ?? Node;
        bool five = kind is Rewards.Gold or Rewards.Diamonds;
        // The callback is null because Grant has already paid.
        ui.CollectCoinParkTriffic(from, FlowUi.Target(kind == Rewards.Diamonds ? ui.diaEnd_Park : ui.TrifficEnd_Park), five ? 5 : 1, amount, kind, null);
    }
}

/// <summary>One reward of the gift box: its amount and its item code.</summary>
public sealed record GiftValue(int Value, int Type);
