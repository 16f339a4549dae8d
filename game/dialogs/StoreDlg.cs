/*
 * Runs the diamond store from opening to payout. Activation fills the two packs once and adds the
 * missing rows one a frame, while OnShow resets the button state and scales the parts in. A tap
 * leads to Pay, or a row's claim to Claim; both wait behind the loading card and share the busy
 * flag, so one purchase runs at a time. Pack props, gold and energy are credited at once and their
 * icons fly for show, whereas diamonds are credited through the callback of their flight. Where
 * they land depends on the screen underneath.
 */
namespace Velmira;

/// <summary>The diamond store: a free row, five paid rows and two item packs, paid through the platform.</summary>
public sealed partial class StoreDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    StoreDlg() => id = DlgId.StoreDlg;

    /// <summary>
    /// Names the closing clip that the view builds and Quit plays; both sides use this constant.
    /// </summary>
    const string QuitClip = "StoreScaleQuit";
    const int PackIcons = 10, FullPackProps = 2;
    /// <summary>
    /// How many of each listed prop the first-purchase pack grants, whatever count its card shows.
    /// </summary>
    internal const int OnePackProps = 3;

    /// <summary>
    /// Icon indexes and counts of what each pack shows, entry i of one list matching entry i of the
    /// other. ShowPack fills them in pairs.
    /// </summary>
    public List<int> IconIndexList = [], giftNumList = [], IconFullIndexList = [], giftFullNumList = [];
    /// <summary>
    /// The config rows behind the two packs, set by FillPack and read when a paid pack is granted.
    /// </summary>
    public StoreBuyInfo infoOne, infoFull;

    /// <summary>
    /// packsFilled keeps activation from filling the packs twice. busy is raised by Pay and Claim
    /// and lowered when the waiting ends; OnShow lowers it too, so a store shown again takes taps.
    /// </summary>
    bool packsFilled, busy;

    static AppData AppData => AppData.Instance;
    static UIManager Ui => UIManager.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        Ui.HideDlg<StoreDlg>(false);
        busy = false;
        firstBuyBtn.Interactable = !AppData.firstBuy;
        // A pack that counts as bought says so, rather than offering a button that does nothing.
        if (firstBuyBtn.Node.GetBelow<LanguageText>().FirstOrDefault() is { } caption)
        {
            caption.text.Text = AppData.firstBuy ? "已购买" : "购买";
            caption.ResetKeyAndFreshLanguage();
        }
        // The parts start at zero size and come in one after another, 0.05 seconds apart: the
        // title at once, the list after 0.15.
        var parts = new[] { Title, OneGift, FullGift, scrollView };
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            part.LocalScale = Vector3.Zero;
            new Sequence(part).Pause(i * 0.05f).Then(part.ScaleTo(1, 0.1f).Eased(Ease.Linear));
        }
    }

    public override void OnHide(Action? callback = null)
    {
        foreach (var part in new[] { Title, OneGift, FullGift, scrollView })
            part.LocalScale = Vector3.Zero;
        base.OnHide(callback);
    }

    // Rows come one a frame; a store closed before the last one finishes them when it shows again.
    protected override void OnActivate()
    {
        if (!packsFilled)
        {
            packsFilled = true;
            FillPack(one: true);
            FillPack(one: false);
        }
        Run(BuildRows());
    }

    /// <summary>
    /// The number of children in Content is both the progress and the next index. If three of six
    /// rows exist when the store closes, the next run starts at index 3 and repeats none.
    /// </summary>
    IEnumerator BuildRows()
    {
        var rows = ConfigManager.Instance.storePanelConfig.list_infos;
        while (Content.Children.Count < rows.Count)
        {
            // Read before the copy is added, since the copy raises the count.
            int index = Content.Children.Count;
            var row = storeItem.Copy(Content).Named($"storeItem{index}").Get<StoreItem>();
            row.store = this;
            row.InitInfo(rows[index], index);
            yield return null;
        }
    }

    public void OnBtnListerner(Node btn)
    {
        DialogSteps.Click();
        switch (btn.Name)
        {
            case "Btn_Exit":
                Run(Quit());
                break;
            // Once the first pack is bought the case no longer matches, and a tap makes nothing
            // but its click.
            case "BuyBtnOne" when !AppData.firstBuy:
                Pay("1", BoughtOne);
                break;
            case "BuyBtnFull":
                Pay("7", BoughtFull);
                break;
        }
    }

    IEnumerator Quit()
    {
        // The parts close from the bottom up: the list, the second pack, the first. The clips last
        // 0.15 seconds, so the final pause of 0.3 lets the last one finish before the dialog
        // hides, about 0.6 seconds after the tap.
        foreach (var (anim, pause) in new[] { (scroAnima, 0.15f), (fullAnima, 0.15f), (oneAnima, 0.3f) })
        {
            anim.Restart(QuitClip);
            yield return Wait.Seconds(pause);
        }
        Ui.HideDlg<StoreDlg>(false);
    }

    /// <summary>The loading card, then the payment; a second tap meanwhile is ignored, and a refused payment changes nothing.</summary>
    internal void Pay(string payId, Action paid)
    {
        if (busy)
            return;
        busy = true;
        LoadingAciton.instance.Run(LoadingAciton.instance.SetLoad(() => SDKControl.Instance.DoPay(payId, ok =>
        {
            // Lowered before the result is looked at, so that a refused payment can be tried
            // again.
            busy = false;
            if (!ok)
            {
                DialogSteps.Toast("支付失败");
                return;
            }
            SoundManager.Instance.Play(SoundId.Diamond);
            paid();
        })));
    }

    /// <summary>
    /// The same wait as Pay without a payment. It shares busy with Pay, so a claim and a purchase
    /// cannot overlap.
    /// </summary>
    internal void Claim(Action claim)
    {
        if (busy)
            return;
        busy = true;
        LoadingAciton.instance.Run(LoadingAciton.instance.SetLoad(() =>
        {
            busy = false;
            claim();
        }));
    }

    void BoughtOne()
    {
        // Checked again here because the tap's own check ran before the loading card and the
        // payment. The flag is set ahead of the grants, so a second call gives nothing more.
        if (AppData.firstBuy)
            return;
        AppData.firstBuy = true;
        FlyPackDiamonds(int.Parse(onePrice.Text ?? "0"));
        GrantPack(infoOne, OnePackProps, one: true);
        Done("购买成功");
        MainLayer.Instance.Btn_First.SetActive(false);
    }

    /// <summary>
    /// Unlike the first pack this one sets no flag, so it can be bought again and again.
    /// </summary>
    void BoughtFull()
    {
        GrantPack(infoFull, FullPackProps, one: false);
        FlyPackDiamonds(int.Parse(fullPrice.Text ?? "0"));
        Done("购买成功");
    }

    /// <summary>
    /// Hides the store straight away, without the closing clips of Quit.
    /// </summary>
    internal void Done(string toast)
    {
        DialogSteps.Toast(toast);
        Ui.HideDlg<StoreDlg>(false);
    }

    /// <summary>
    /// True while a level is active with its revive screen open. The pattern rejects a missing
    /// level before anything on it is read.
    /// </summary>
    static bool ReviveShowing => GameLayer._instance is { } level && level.Node.IsActive && level._reviveUI.ActiveSelf;

    void FlyPackDiamonds(int diamonds)
    {
        // Taken once, before the flight: the landing point and the refresh afterwards must agree,
        // even if the revive screen closes while the icons are in the air.
        bool revive = ReviveShowing;
        Ui.CollectCoin(Node, FlowUi.Target(revive ? Ui.diamoReview_result : Ui.diaEnd_Park), PackIcons, diamonds, 1, Credits.Once(() =>
        {
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds);
            if (revive)
                RefreshRevive();
        }), true);
    }

    /// <summary>
    /// Call it just for a flight that began with ReviveShowing true; it reads the level without a
    /// null check.
    /// </summary>
    static void RefreshRevive() => GameLayer._instance._reviveUI.Get<ReviveUI>().ShowDiamonds();

    /// <summary>Flies a row's diamonds to the counter of the screen underneath, and credits them there when they land.</summary>
    internal void CreditDiamonds(int diamonds, int icons, Action? afterCredit)
    {
        // The order of the cases decides the landing point. The hub, or a level without its revive
        // screen, comes first, then the office or parking counter, then the revive screen. With
        // none of them there is nothing to fly to, and the diamonds are credited on the spot.
        var hubActive = MainLayer.Instance.Node.IsActive;
        bool levelWithoutRevive = GameLayer._instance is { } level && level.Node.IsActive && !level._reviveUI.ActiveSelf;
        var credit = () =>
        {
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds);
            afterCredit?.Invoke();
        };
        if (hubActive || levelWithoutRevive)
            Ui.CollectCoin(Node, FlowUi.Target(Ui.diaEnd_Park), icons, diamonds, 1, Credits.Once(credit), true);
        else if (ScreenCounter() is { } counter)
            Ui.CollectCoin(Node, FlowUi.Target(Ui.diaEnd), ScreenIcons, diamonds, 1, Credits.Once(() =>
            {
                // These screens are credited through their own counter instead of the hub's
                // handler, so credit is not called here; running both would go through two credit
                // paths for one purchase.
                counter.RefreshUINum(diamonds);
                afterCredit?.Invoke();
            }), true);
        else if (ReviveShowing)
            Ui.CollectCoin(Node, FlowUi.Target(Ui.diamoReview_result), icons, diamonds, 1, Credits.Once(() =>
            {
                credit();
                RefreshRevive();
            }), true);
        else
            credit();
    }

    /// <summary>
    /// Used for the office and parking counters in place of the icon count the caller passes.
    /// </summary>
    const int ScreenIcons = 10;

    // The office and the parking level show diamond counters of their own.
    static MainCurrency? ScreenCounter()
    {
        if (OfficeLayer._instance is { Node.IsActive: true } office)
            return office.mainDiamond;
        // The parking level counts only outside traffic mode and while it is running. A null
        // result sends CreditDiamonds on to its revive check.
        if (!GameInfo.Instance.isTraffic && ParkingLayer._instance is { Node.IsActive: true, IsRunning: true } parking)
            return parking.mainDiamond;
        return null;
    }

    void FillPack(bool one)
    {
        var rows = ConfigManager.Instance.storeBuyConfig.list_infos;
        bool traffic = GameInfo.Instance.isTraffic;
        // The config holds two rows per pack, the traffic one first: the first pack reads row 0 in
        // traffic mode and row 1 otherwise, the full pack rows 2 and 3. If the row is missing, the
        // pack keeps what the view gave it.
        int row = (one ? 0 : 2) + (traffic ? 0 : 1);
        if (row >= rows.Count)
            return;
        var info = rows[row];
        var (icons, counts) = one ? (IconIndexList, giftNumList) : (IconFullIndexList, giftFullNumList);
        // ShowPack appends, so the lists must be emptied first or old entries would take the
        // slots.
        icons.Clear();
        counts.Clear();
        if (one)
            infoOne = info;
        else
            infoFull = info;
        (one ? onePrice : fullPrice).Text = $"{(one ? info.FirstBuyCoin : info.FullBuyCoin)}";
        ShowPack(one ? tripleForOne : tripleForFull, info, traffic, minutesThird: one && !traffic, icons, counts);
    }

    /// <summary>Lists a pack's shown entries (icon index, count) for the mode and fills its three icons with the first of them.</summary>
    internal static void ShowPack(Image[] slots, StoreBuyInfo info, bool traffic, bool minutesThird, List<int> icons, List<int> counts)
    {
        (int Icon, int Count)[] shown = traffic
            ? [(0, info.RaubowCar), (1, info.blastCar), (2, info.TrainCar), (3, info.Crane), (4, info.Cross), (5, info.Exchange)]
            : [(6, info.TakeSelf), (7, info.AddFive), (9, info.Coin), (8, info.Life)];
        // Entries with no count are dropped and the rest close up. Outside traffic mode, TakeSelf
        // 2, AddFive 0, Coin 500 and Life 0 give icons [6, 9] and counts [2, 500], so two cards
        // show and the third hides. Entries past the third stay in the lists but get no card.
        foreach (var (icon, count) in shown.Where(entry => entry.Count > 0))
        {
            icons.Add(icon);
            counts.Add(count);
        }
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].Node.Parent!.SetActive(i < icons.Count);
            if (i >= icons.Count)
                continue;
            slots[i].Sprite = Ui.newIconList[icons[i]];
            var label = slots[i].Node.Parent!.Children[1].Get<Label>();
            // With minutesThird the third card reads its count as seconds and shows minutes: 1800
            // becomes +30. The choice goes by position, not by the kind of entry.
            label.Text = minutesThird && i == 2 ? $"+{counts[i] / 60 % 60}{Ui.FreshLuange("分") ?? "分"}" : $"+{counts[i]}";
        }
    }

    // A prop line adds a fixed number, whatever the pack shows; the shown count only flies.
    internal static void GrantPack(StoreBuyInfo info, int props, bool one)
    {
        var ui = Ui;
        var from = ui.Node;
        var target = FlowUi.Target(ui.TrifficEnd_Park);
        // Grants first, then flies. The flight carries no callback, so the grant does not depend
        // on the icon landing. A count of zero or less means the pack lacks this prop, and nothing
        // is given.
        void Prop(int shown, int kind)
        {
            if (shown <= 0)
                return;
            Rewards.Grant(kind, props);
            ui.CollectCoinParkTriffic(from, target, 1, shown, kind, null);
        }
        Prop(info.RaubowCar, Rewards.Rainbow);
        Prop(info.blastCar, Rewards.Blasting);
        Prop(info.TrainCar, Rewards.Train);
        Prop(info.Crane, Rewards.Crane);
        Prop(info.Cross, Rewards.Cross);
        Prop(info.Exchange, Rewards.Exchange);
        Prop(info.TakeSelf, Rewards.TakeSelf);
        Prop(info.AddFive, Rewards.AddFive);
        if (info.Life > 0)
        {
            // The energy entry point adds the unlimited time itself, to the live and the saved copy alike.
            MainEnegy.Instance.EnegyManage(info.Life, true);
            // Just the picture: the first pack flies with its Life value, the full pack with 1.
            ui.CollectCoinParkTriffic(from, target, 1, one ? info.Life : 1, Rewards.Unlimited, null, !one);
        }
        if (info.Coin > 0)
        {
            // Gold is granted in the amount the config gives, not by the fixed number used for
            // props.
            MainLayer.Instance.refreshUiHandler_Gold?.Invoke(info.Coin);
            ui.CollectCoinParkTriffic(from, target, 1, info.Coin, Rewards.Gold, null);
        }
    }
}
