/*
 * Picks one reward, shows it in an opening box and pays it once. Showing the dialog runs Init,
 * which starts the animation, reads from the parameter whether a job or a building pays, and
 * leaves the result in type and _Num with owed set. From there two paths can pay: the player's tap
 * through Claim, or a save through PayOwed. Both clear owed before paying, so whichever comes
 * first shuts out the other. Hiding the dialog also moves the tutorial on at two of its
 * checkpoints.
 */
namespace Velmira;

/// <summary>The reward box: one reward of a staff member's job, or a staff card's building reward, paid when the player claims it.</summary>
public sealed partial class GetRewardDlg : BaseDlg
{
    /// <summary>
    /// Energy rewards are counted in seconds; this one is shown as 300 / 60 = 5 minutes.
    /// </summary>
    public const int FirstEnergySeconds = 300;

    // The box says where its reward comes from: a job done, or a building that a staff card gives.
    const string JobTitle = "工作奖励", BuildingTitle = "建筑奖励";

    GetRewardDlg() { }

    /// <summary>
    /// type and _Num together are the pending reward: the ShowInfo methods set them, and Claim and
    /// PayOwed pay exactly what they hold.
    /// </summary>
    public WorkingRewardType type;
    public int _Num;
    public PeopleLvInfo? peopleLvInfo;
    public Officer? officer;
    public ShopItemInfo? item;

    // A reward shown and not yet paid; a quit pays it before the save is written.
    bool owed;

    static AppData Save => AppData.Instance;

    /// <summary>
    /// Decides whether a claimed reward flies to the office counters or to those of the park.
    /// </summary>
    static bool OfficeShows => OfficeLayer._instance is { Node.IsActive: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        // The hook can run on a save at which no reward is on show, so PayOwed checks that for
        // itself.
        Save.SaveGameDataHandler.Add(PayOwed);
    }

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        Init(param);
        GuideManager.instance.SetUIFalse(false);
    }

    public void Init(object? param)
    {
        // The button comes back only when the reward has popped out, after 0.5 + 0.3 + 0.1 = 0.9
        // s, so the box cannot be closed during its opening.
        CloseBtn.Node.SetActive(false);
        rewardScale.LocalScale = Vector3.Zero;
        rewardScale.LocalPosition = new Vector3(0, -123, 0);
        openEffect.SetActive(false);
        openBoxAnima.Play("Box3");
        SoundManager.Instance.Play(SoundId.GetGift);
        Later(0.5f, () =>
        {
            // Undoes the disabling that the previous claim left behind, as the same dialog can be
            // shown again.
            CloseBtn.Interactable = true;
            openEffect.SetActive(true);
            new Sequence(rewardScale).Then(rewardScale.ScaleTo(1.2f, 0.3f)).Then(rewardScale.ScaleTo(1, 0.1f)).Call(() => CloseBtn.Node.SetActive(true));
            rewardScale.MoveLocalYTo(120, 0.3f);
        });
        if (param is Officer staff)
        {
            // An officer with both id and level 0 does not say who worked, so the staff member is
            // read from OfficePeople, where InitOfficeInfo.GetReward puts the id and level just
            // before it opens this dialog.
            bool fromPark = staff._id == 0 && staff._lv == 0;
            int id = fromPark ? OfficePeople.instance?.currentId ?? 0 : staff._id;
            int level = fromPark ? OfficePeople.instance?.currentLevel ?? 1 : staff._lv;
            (officer, item) = (staff, null);
            UIManager.Instance.SetTextStr(title, JobTitle);
            // Staff ids count from 0 but the config rows are asked for from 1, hence id + 1, as in
            // OfficeClock.JobLength.
            peopleLvInfo = ConfigManager.Instance.peopleInfoConfig.GetPeopleInfo(id + 1, level);
            ShowInfo_Working();
            OfficePeople.instance?.RemoveEmjoy(id);
            if (fromPark)
                MapContral.Instance.ShowOfficePeople();
        }
        else if (param is ShopItemInfo building)
        {
            (item, officer) = (building, null);
            UIManager.Instance.SetTextStr(title, BuildingTitle);
            ShowInfo_Building();
        }
        // Set last, when type and _Num are already chosen, so a save cannot pay a half-prepared
        // reward.
        owed = true;
    }

    public void ShowInfo_Working()
    {
        HideAll();
        var row = peopleLvInfo;
        // The first job reward of a save is fixed and skips the draw; the flag is set at once so
        // that it is given a single time.
        if (!Save.isFirstWorking)
        {
            Save.isFirstWorking = true;
            (type, _Num) = (WorkingRewardType.Enegy, FirstEnergySeconds);
            Show(type, $"{OfficeClock.Word("无限体力:")}{FirstEnergySeconds / 60}{OfficeClock.Word("分")}");
            Log.Info("体力奖励...");
            return;
        }
        if (row is null)
            return;
        // Weighted draw: the weights are summed until they reach the drawn number. With weights
        // 30, 20, 50 and a draw of 45, the sum goes 30, then 50, and stops at kind 1.
        int draw = Rng.Int(1, 101), sum = 0, kind = 0;
        for (; kind < 8; kind++)
        {
            // A weight missing from a short list counts as 0, and a kind of weight 0 cannot be
            // drawn, because the draw is at least 1.
            sum += row.rewardProbability.ElementAtOrDefault(kind);
            if (sum >= draw)
                break;
        }
        // Weights short of the draw fall back to coins.
        type = kind < 8 ? (WorkingRewardType)kind : WorkingRewardType.Coin;
        if (IsProp(type) && !Unlocked(type))
        {
            Log.Info($"未解锁{PropName(type)}修正为金币奖励...");
            type = WorkingRewardType.Coin;
        }
        // Read after the unlock check, so a locked prop turned into coins pays the coin amount and
        // not the prop's count.
        _Num = row.rewardType.ElementAtOrDefault((int)type);
        Show(type, AmountText(type, _Num));
        Log.Info(LogLine(type, "..."));
    }

    public void ShowInfo_Building()
    {
        HideAll();
        // A reward number in the shop data that the enum does not define is treated as coins, with
        // its amount kept.
        type = Enum.IsDefined((WorkingRewardType)item!._rewardType) ? (WorkingRewardType)item._rewardType : WorkingRewardType.Coin;
        _Num = item._rewardNum;
        Show(type, AmountText(type, _Num));
        Log.Info(LogLine(type, type is WorkingRewardType.Self or WorkingRewardType.Add5 ? "...." : "..."));
    }

    /// <summary>
    /// Energy seconds are shown as minutes, so 1800 reads as 30; other kinds show the plain amount.
    /// </summary>
    static string AmountText(WorkingRewardType kind, int amount) =>
        kind == WorkingRewardType.Enegy ? $"{amount / 60 % 60}{OfficeClock.Word("分")}" : $"{amount}";

    /// <summary>
    /// Rests on the order of the enum: Crane and the values after it must be props, and currencies
    /// and energy must come before it.
    /// </summary>
    static bool IsProp(WorkingRewardType kind) => kind >= WorkingRewardType.Crane;

    static bool Unlocked(WorkingRewardType kind) => kind switch
    {
        WorkingRewardType.Crane => Save.isCrane,
        WorkingRewardType.Exchange => Save.isExchange,
        WorkingRewardType.Cross => Save.isCross,
        WorkingRewardType.Self => Save.isTakeSelf,
        WorkingRewardType.Add5 => Save.isAdd5,
        _ => true,
    };

    static string PropName(WorkingRewardType kind) => kind switch
    {
        WorkingRewardType.Crane => "吊车",
        WorkingRewardType.Exchange => "交换车",
        WorkingRewardType.Cross => "十字爆破车",
        WorkingRewardType.Self => "自动开走道具",
        _ => "+5秒道具",
    };

    static string LogLine(WorkingRewardType kind, string dots) => kind switch
    {
        WorkingRewardType.Coin => "金币奖励" + dots,
        WorkingRewardType.Dia => "钻石奖励" + dots,
        WorkingRewardType.Enegy => "体力奖励" + dots,
        _ => PropName(kind) + "奖励" + dots,
    };

    void HideAll()
    {
        foreach (var display in rewards)
            display.SetActive(false);
    }

    /// <summary>
    /// Finds the card by the enum name that Build gave it. A kind without a card shows nothing, and
    /// HideAll has already cleared the previous one.
    /// </summary>
    void Show(WorkingRewardType kind, string text)
    {
        if (GetReward(kind.ToString()) is not { } display)
            return;
        display.SetActive(true);
        display.Children[0].Get<Label>().Text = text;
    }

    public Node? GetReward(string name) => rewards.Find(display => display.Name == name);

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (button.Name != "CloseBtn")
            return;
        // Paid already by a save on the way out: the claim only closes.
        if (!owed)
        {
            Hide();
            return;
        }
        // A second tap during the flight would find nothing owed and hide the dialog early, so the
        // button stays off until the next Init.
        CloseBtn.Interactable = false;
        GuideManager.instance.InitStep(2007, 1);
        GuideManager.instance.InitStep(2016, 1);
        Claim();
    }

    void Claim()
    {
        owed = false;
        // Copied because the landing callbacks run later, when another Init may have changed _Num.
        int amount = _Num;
        var ui = UIManager.Instance;
        switch (type)
        {
            // Nothing is owed once claimed, so a flight owes what it carries until it lands, and a quit pays it.
            case WorkingRewardType.Coin:
                var coinsLand = Credits.Once(() => MainLevel.AddCoin(amount));
                SoundManager.Instance.Play(SoundId.CoinsCollect);
                if (OfficeShows && ui.coin_Office is { } coins)
                {
                    ui.CollectCoin(rewardScale, coins, 10, 1, 0, () =>
                    {
                        coinsLand();
                        OfficeLayer._instance?.refreshUiHandler_Gold(0);
                        Hide();
                    });
                }
                else
                {
                    // The park flight is given no callback, so the coins are credited first and
                    // the dialog closes without waiting.
                    coinsLand();
                    ui.CollectCoinParkTriffic1(rewardScale, ui.coinEnd_Park ?? rewardScale, 10, amount, 0, null);
                    Hide();
                }
                break;
            case WorkingRewardType.Dia:
                var diamondsLand = Credits.Once(() => MainLevel.AddDia(amount));
                SoundManager.Instance.Play(SoundId.Diamond);
                // Without a counter to fly to, the flight ends where it began; its callback still
                // credits the diamonds and closes the dialog.
                var end = OfficeShows ? ui.dia_Office : ui.diaEnd_Park;
                ui.CollectCoin(rewardScale, end ?? rewardScale, 10, 1, 1, () =>
                {
                    diamondsLand();
                    OfficeLayer._instance?.refreshUiHandler_Dia(0);
                    Hide();
                });
                break;
            case WorkingRewardType.Enegy:
                Log.Info("奖励生命值");
                MainEnegy.Instance.EnegyManage(amount, true);
                Hide();
                break;
            default:
                AddProp(type, amount);
                Hide();
                break;
        }
    }

    // A prop from a job counts as the same prop from a pack or the draw does.
    static void AddProp(WorkingRewardType kind, int amount)
    {
        // A kind that is not a prop maps to null and grants nothing.
        int? code = kind switch
        {
            WorkingRewardType.Crane => Rewards.Crane,
            WorkingRewardType.Exchange => Rewards.Exchange,
            WorkingRewardType.Cross => Rewards.Cross,
            WorkingRewardType.Self => Rewards.TakeSelf,
            WorkingRewardType.Add5 => Rewards.AddFive,
            _ => null,
        };
        if (code is { } item)
            Rewards.Grant(item, amount);
    }

    /// <summary>Pays a reward still on show, without its flight, when the game saves (on quitting or losing focus above all).</summary>
    void PayOwed()
    {
        // A claimed reward, or one whose dialog is no longer active, is not paid here.
        if (!owed || !Node.IsActive)
            return;
        owed = false;
        switch (type)
        {
            case WorkingRewardType.Coin:
                // Coins and diamonds go straight into the save data that is about to be written,
                // whereas Claim credits them through MainLevel.
                Save.goldNum += _Num;
                break;
            case WorkingRewardType.Dia:
                Save.diamondNum += _Num;
                break;
            case WorkingRewardType.Enegy:
                // The leaving stamp of the endless energy is taken before the save hooks run, so it is taken here too.
                if (Save.FullRecoverTime == 0)
                    Save.enegyOutTime = Utils.GetDateTime(Clock.Now);
                MainEnegy.Instance.EnegyManage(_Num, true);
                break;
            default:
                AddProp(type, _Num);
                break;
        }
    }

    void Hide() => UIManager.Instance.HideDlg<GetRewardDlg>();

    public override void OnHide(Action? ac = null)
    {
        // Closing the box is itself a tutorial step at checkpoints 34 and 44; at others the story
        // stays where it is.
        switch (OfficeStory.Checkpoint)
        {
            case 34:
                OfficeStory.Move(1002);
                GuideMaskManager.instance.DisMask();
                OfficeStory.Line(66, single: false);
                if (OfficeLayer._instance is { } layer)
                    OfficeStory.PointAt(layer.MainBtn);
                break;
            case 44:
                OfficeStory.Move(45);
                GuideMaskManager.instance.DisMask();
                OfficeStory.Line(65, single: false);
                // The pointer goes to the second card, so the card dialog must exist and hold at
                // least two.
                if (UIManager.Instance.GetDlg<CardDlg>() is { cardInfos.Count: > 1 } cards)
                    OfficeStory.PointAt(cards.cardInfos[1].Node);
                break;
        }
        base.OnHide(ac);
    }
}
