using Orvanto;
using Velmira.Tools;

namespace Velmira.Tests;

/// <summary>What a long play-through did on its way, for its checks and for reading a run.</summary>
public sealed class JourneyTally
{
    public int Wins, Losses, Bought, Cards, Collected, Hired, Upgrades, Jobs, Restarts;

    public double AwaySeconds;

    /// <summary>The levels passed, as the level file counts them, in order.</summary>
    public List<int> LevelsWon { get; } = [];

    /// <summary>Each building type bought, in order.</summary>
    public List<BuildingType> Buildings { get; } = [];

    /// <summary>The last things done, oldest first, for reading a journey that stopped.</summary>
    public Queue<string> Recent { get; } = new();

    public void Note(string what)
    {
        Recent.Enqueue(what);
        if (Recent.Count > 30)
            Recent.Dequeue();
    }

    public override string ToString() =>
        $"wins {Wins}, losses {Losses}, bought {Bought} ({string.Join(' ', Buildings)}), cards {Cards}, collected {Collected}, hired {Hired}, "
        + $"upgrades {Upgrades}, jobs {Jobs}, restarts {Restarts}, away {AwaySeconds / 3600:0.#} h";
}

// A long play-through as a player makes it: only taps and drags on what the screens show, time away to wait out the clocks.
public sealed partial class Play
{
    public JourneyTally Tally { get; } = new();

    /// <summary>Where a press reaches the object now; null where none can.</summary>
    Vector2? Reachable(Node? node)
    {
        if (node is not { IsActive: true })
            return null;
        var (point, problem) = PlayDriver.Aim(node);
        return problem is null ? point : null;
    }

    /// <summary>Taps the object if a press can reach it now.</summary>
    bool TapIfShown(Node? node, string? note = null)
    {
        if (Reachable(node) is not { } point)
            return false;
        if (note is not null)
            Tally.Note(note);
        Driver.Tap(point);
        return true;
    }

    bool TapIfShown(string name) => TapIfShown(PlayDriver.Showing(name), $"tap {name}");

    /// <summary>Waits away from the game as a player does: the window loses focus and the wall clock moves on.</summary>
    public Play AwayFor(float seconds)
    {
        Tally.AwaySeconds += seconds;
        Tally.Note($"away {seconds} s");
        return Away(seconds);
    }

    /// <summary>The hub shows with nothing over it.</summary>
    static bool AtFreeHub => MainLayer.Instance is { Node.IsActive: true } && !UIManager.Instance.IsShowDlg() && !Blocked
        && PlayDriver.Running<OfficeLayer>() is null && MainLayer.Instance.btn_Eliminate is { IsActive: true };
}

// What a player does on the hub between levels: collect, build, fill collections, see to the office, wait, play on.
public sealed partial class Play
{
    /// <summary>Levels between visits to the office, and between long absences.</summary>
    const int OfficeEvery = 3, AwayEvery = 10;

    /// <summary>A long absence: the park's income and the office's jobs come in meanwhile.</summary>
    const float LongAway = 4 * 3600;

    /// <summary>What a player keeps back after spending, in gold.</summary>
    const int Reserve = 50;

    int officeVisitedAt = -1, awayAt;

    /// <summary>Building types whose purchase came to nothing, with the level at which it was tried; they wait some levels.</summary>
    readonly Dictionary<int, int> refused = [];

    const int RetryAfter = 5;

    static AppData Saved => AppData.Instance;

    static Node? Active(Node root, string name) => root.Tree().FirstOrDefault(node => node.Name == name && node.IsActive);

    /// <summary>One free choice on the hub: false when nothing could be done.</summary>
    bool HubMove()
    {
        int level = Saved.eliminateLevel;
        if (relaunchFor is { } why)
        {
            Relaunch(why);
            return true;
        }
        if (TapIfShown(PlayDriver.Showing("ProfitBubble"), "an income bubble"))
        {
            Tally.Collected++;
            Wait(1);
            return true;
        }
        if (TapIfShown(PlayDriver.Showing("BtnAllCoin"), "collect all"))
        {
            Wait(1);
            return true;
        }
        if (BuyBuilding() || BuyCard())
            return true;
        if (level - officeVisitedAt >= OfficeEvery && MainLayer.Instance.btn_Office.IsActive && OfficeVisit())
        {
            officeVisitedAt = level;
            return true;
        }
        if (level - awayAt >= AwayEvery)
        {
            awayAt = level;
            AwayFor(LongAway);
            Wait(2);
            return true;
        }
        return StartLevel();
    }

    /// <summary>Into the next level through the pre-level panel; with no energy left, away until a point has come back.</summary>
    bool StartLevel()
    {
        if (!TapIfShown(MainLayer.Instance.btn_Eliminate.Search("Btn_Eliminate"), $"level {Saved.eliminateLevel + 1}"))
            return false;
        Wait(1);
        if (PlayDriver.Showing("lifePanel") is { } energy)
        {
            TapIfShown(Active(energy, "Button_Close"));
            AwayFor(MainEnegy.SecondsPerPoint + 5);
            Wait(1);
            return true;
        }
        Wait(0.5f);
        return true;
    }

    /// <summary>The cheapest gold building on sale that is not in the park yet and leaves the reserve.</summary>
    static ShopItemInfo? Wanted(IEnumerable<int> skipped)
    {
        var standing = BuildingRootManager.Instance.Placed.Select(building => building.buildingsInfo.buildingType).ToHashSet();
        return ConfigManager.Instance.shopPanelConfig.list_infos
            .Where(row => row.currencyType == 0 && !Buildings.IsOnBase(row.BuildingType) && Saved.showPoint + 1 >= row.unlockLevel
                && !standing.Contains(row.BuildingType) && !skipped.Contains(row.BuildingType) && Saved.list_ShopItem[row.BuildingType] == 0
                && AppData.Instance.list_IsShopPanelUnlock.ElementAtOrDefault(row.PanelId)
                && row.priceList.FirstOrDefault() + Reserve <= Saved.goldNum)
            .MinBy(row => row.priceList.FirstOrDefault());
    }

    /// <summary>Opens the shop, finds the building on its page, buys it and puts it down where the game offers ground.</summary>
    bool BuyBuilding()
    {
        var waiting = refused.Where(entry => entry.Value + RetryAfter > Saved.eliminateLevel).Select(entry => entry.Key);
        if (Wanted(waiting) is not { } row || !TapIfShown(MainLayer.Instance.btn_Shop.Search("Btn_Shop"), $"shop for {(BuildingType)row.BuildingType}"))
            return false;
        Until(() => UIManager.Instance.GetDlg<ShopDlg>() is { Node.IsActive: true }, "the shop").Wait(1);
        var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
        TapIfShown(shop.shopToggleManager.list_GoToggle[row.PanelId].Node);
        Wait(1);
        var entry = shop.EntryOf((BuildingType)row.BuildingType);
        // The page scrolls: a player drags it up until the entry shows.
        for (int drags = 0; drags < 4 && entry is not null && Reachable(entry.btn_shopItem.Node) is null; drags++)
        {
            var page = Canvas.ScreenRect(shop.list_shopPanel[row.PanelId].Node).Centre;
            Driver.Drag(page + new Vector2(0, 150), page - new Vector2(0, 150));
            Wait(0.5f);
        }
        if (entry is null || !entry.list_StateDlg[1].ActiveSelf || !TapIfShown(entry.btn_shopItem.Node, $"buy {(BuildingType)row.BuildingType}"))
        {
            refused[row.BuildingType] = Saved.eliminateLevel;
            TapIfShown(Active(shop.Node, "Btn_ShopExit"));
            Wait(1);
            return true;
        }
        Wait(2);
        refused[row.BuildingType] = Saved.eliminateLevel;
        if (UIManager.Instance.GetDlg<RebuildDlg>() is { Node.IsActive: true } toolbar)
        {
            if (PutDown(toolbar))
            {
                Tally.Bought++;
                Tally.Buildings.Add((BuildingType)row.BuildingType);
            }
            Wait(2);
        }
        return true;
    }

    /// <summary>Confirms the building on the placement toolbar; where the ground offered is taken, the player first drags it about
    /// until the squares turn green, and gives up on it if they never do. True if it was put down.</summary>
    bool PutDown(RebuildDlg toolbar)
    {
        for (int tries = 0; tries < GroundTries.Length && !toolbar.Btn_Ok_2.Interactable && CameraManager.Instance?.tempBuildings is { } lifted; tries++)
            SlowDrag(PlayDriver.CentreOf(lifted.Node), GroundTries[tries]);
        if (toolbar.Btn_Ok_2.Interactable && TapIfShown(toolbar.Btn_Ok_2.Node, "put it down"))
            return true;
        TapIfShown(Active(toolbar.Node, "Btn_Cancle_2"), "no room for it");
        return false;
    }

    /// <summary>Where a player tries a building that stands on taken ground, as drags in canvas units.</summary>
    static readonly Vector2[] GroundTries =
    [
        new(120, 0), new(-240, 0), new(120, 120), new(0, -240), new(240, 120), new(-240, 0), new(0, 240), new(240, 0),
    ];

    /// <summary>Presses and moves slowly by an offset, so that a building being placed follows tile by tile.</summary>
    void SlowDrag(Vector2 from, Vector2 by)
    {
        const int Steps = 30;
        Pointer.Move(from);
        Pointer.Press(from);
        Frames(2);
        for (int step = 1; step <= Steps; step++)
        {
            Pointer.Move(from + by * step / Steps);
            Frames(1);
        }
        Pointer.Release(from + by);
        Frames(3);
    }

    /// <summary>Opens a collection ride in view and pulls up its next card, when the gold reaches.</summary>
    bool BuyCard()
    {
        if (CardRide() is not { } ride || !TapIfShown(ride.Node, $"the collection of {ride.Type}"))
            return false;
        Wait(1.5f);
        if (UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } dialog)
            PullUpNextCard(dialog);
        if (UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } still)
            TapIfShown(still.closeBtn.Node, "close the collection");
        Wait(1);
        return true;
    }

    /// <summary>A collection ride in view whose next card the gold pays for, the reserve kept.</summary>
    Buildings? CardRide() => BuildingRootManager.Instance.Placed.FirstOrDefault(building => building.buildingsInfo.isSetCollect
        && CollectDlg.Row(building.buildingsInfo.buildingType) is { } cards
        && Saved.collectDragInfo[building.buildingsInfo.buildingType] < cards.Coin.Split(';').Length
        && NextCardPrice(building.buildingsInfo.buildingType) is { } price && price + Reserve <= Saved.goldNum
        && Reachable(building.Node) is not null);

    /// <summary>Opens the collection's next card if it is locked, and pulls it up onto the ride if the gold reaches; true if it was bought.</summary>
    bool PullUpNextCard(CollectDlg dialog)
    {
        if (dialog.itemList.FirstOrDefault(card => card.IsActive) is not { } next || next.TryGet<dragItemUI>() is not { } card)
            return false;
        if (card.LockObj.ActiveSelf)
            TapIfShown(next, "open a card");
        Wait(2);
        if (Reachable(next) is not { } at || card.Coin > Saved.goldNum)
            return false;
        int before = Saved.collectDragInfo[dialog.buildType];
        Driver.Drag(at, at + new Vector2(0, dragItemUI.BuyRise + 60));
        Wait(3);
        if (Saved.collectDragInfo[dialog.buildType] <= before)
            return false;
        Tally.Cards++;
        return true;
    }

    static float? NextCardPrice(int type)
    {
        var prices = CollectDlg.Row(type)?.Coin.Split(';');
        int bought = Saved.collectDragInfo[type];
        return prices is not null && bought < prices.Length && float.TryParse(prices[bought], System.Globalization.CultureInfo.InvariantCulture, out float price) ? price : null;
    }

    /// <summary>In the office: hires whoever may be hired, collects finished jobs, upgrades while the gold reaches, sends the idle to work.</summary>
    bool OfficeVisit()
    {
        if (!TapIfShown(MainLayer.Instance.btn_Office.Search("Btn_Office"), "the office"))
            return false;
        Until(() => OfficeLayer._instance is { IsRunning: true } office && !office.JumpUI.ActiveSelf, "the office").Wait(1);
        var officers = OfficeControl._instance.officers;
        for (int id = 0; id < officers.Count; id++)
        {
            var officer = officers[id];
            SettleOffice();
            switch (officer.workType)
            {
                case WorkType.CanLock:
                    if (TapIfShown(PlayDriver.Showing($"officer{id}"), $"hire staff {id}"))
                    {
                        Tally.Hired++;
                        Wait(2);
                    }
                    break;
                case WorkType.GetReward:
                    if (TapIfShown(PlayDriver.Showing($"officer{id}"), $"staff {id} back from work"))
                        Wait(1.5f);
                    break;
            }
            SettleOffice();
            if (officer.workType == WorkType.Locked)
                Upgrade(id);
            SettleOffice();
            if (officer.workType == WorkType.Locked && TapIfShown(PlayDriver.Showing($"officer{id}"), $"choose for staff {id}"))
            {
                Wait(0.5f);
                if (TapIfShown(PlayDriver.Showing("workBtn"), $"staff {id} to work"))
                    Tally.Jobs++;
                Wait(2.5f);
            }
        }
        for (int tries = 0; tries < OfficeExitTries; tries++)
        {
            SettleOffice();
            if (TapIfShown(PlayDriver.Showing("BackMainBtn"), "out of the office"))
                break;
            Wait(1);
        }
        Until<MainLayer>().Wait(2);
        return true;
    }

    const int OfficeExitTries = 10;

    void Upgrade(int id)
    {
        if (!TapIfShown(PlayDriver.Showing($"officer{id}"), $"choose for staff {id}"))
            return;
        Wait(0.5f);
        if (!TapIfShown(PlayDriver.Showing("upBtn"), $"card of staff {id}"))
            return;
        Wait(1);
        var card = UIManager.Instance.GetDlg<UpPeopleDlg>();
        for (int times = 0; times < 3 && card is { Node.IsActive: true, upBtn.Interactable: true } && card._coinPrice + Reserve <= Saved.goldNum; times++)
        {
            int level = Saved.peopleLv[id];
            TapIfShown(card.upBtn.Node, $"upgrade staff {id}");
            Wait(1.5f);
            if (Saved.peopleLv[id] > level)
                Tally.Upgrades++;
            else
                break;
        }
        if (card is { Node.IsActive: true })
            TapIfShown(Active(card.Node, "CloseBtn"), "close the card");
        Wait(1);
    }

    /// <summary>Closes what the office opened over itself: a reward, a card, a speed-up panel.</summary>
    void SettleOffice()
    {
        for (int tries = 0; tries < 5; tries++)
        {
            if (PlayDriver.Showing("CloseAddUIBtn") is { } speedUp && TapIfShown(speedUp))
                Wait(0.5f);
            else if (UIManager.Instance.showDlgs.LastOrDefault(dlg => dlg.Node.ActiveSelf && dlg is not TipDlg) is { } open && TapIfShown(Active(open.Node, "CloseBtn"), $"{open.GetType().Name}: close"))
                Wait(2);
            else
                return;
        }
    }
}
