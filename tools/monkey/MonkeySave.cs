using System.Globalization;

namespace Velmira.Tools;

/// <summary>
/// Makes the save a monkey starts from, as a player who reached that level would have it: the tutorial or the story at rest,
/// the buildings of the pacing model bought in the shop and put down, and the staff that the park level lets in hired. Each
/// step is written down as it is played, so that the script of a run makes the same save again.
/// </summary>
public sealed class MonkeySave(PlayDriver game, Action<string> write)
{
    /// <summary>The levels passed by a mid-game player, and by a late one in each puzzle (the parking puzzle has 60 levels).</summary>
    const int MidLevel = 40, LateTrafficLevel = 112, LateParkingLevel = 58;

    /// <summary>Where the tutorial rests once its last chapter has been played.</summary>
    const int TutorialDone = 26;

    const int ShopScrolls = 6;

    /// <summary>What a prop's unlock gives.</summary>
    const int PropsAtUnlock = 3;

    /// <summary>Diamonds in hand beside the model's gold, which buys none.</summary>
    const int MidDiamonds = 300, LateDiamonds = 3000;

    public static int Level(MonkeyStart start, PuzzleMode mode) => start switch
    {
        MonkeyStart.Mid => MidLevel,
        MonkeyStart.Late => mode == PuzzleMode.Traffic ? LateTrafficLevel : LateParkingLevel,
        _ => 0,
    };

    /// <summary>Plays the steps that make the save, on a freshly started game.</summary>
    public void Make(MonkeyStart start)
    {
        Step("wait 3");
        if (start == MonkeyStart.New)
            return;
        bool traffic = GameInfo.Instance.isTraffic;
        int level = Level(start, traffic ? PuzzleMode.Traffic : PuzzleMode.Parking);
        var model = Pacing.Run(ConfigManager.Instance, traffic ? PuzzleMode.Traffic : PuzzleMode.Parking, level);
        Set("eliminateLevel", level);
        Set("showPoint", level);
        // What the model spent on buildings is in hand, and goes on the same buildings below.
        Set("goldNum", model.Lines[^1].Gold + model.Purchases.Sum(purchase => purchase.Price));
        Set("diamondNum", start == MonkeyStart.Mid ? MidDiamonds : LateDiamonds);
        ParkLevel(model.Lines[^1].ParkLevel);
        if (traffic)
        {
            Set("guideType", TutorialDone);
            foreach (string chapter in new[] { "achieveGuide", "skyWheelGuide", "isGuideSpining" })
                Set(chapter, true);
            Set("isGuideFreeSly", false);
            // The props and boosters open in lessons on their own levels, long passed: each prop brought its three.
            foreach (string opened in new[] { "isExchange", "isCrane", "isCross", "isRrain", "isBlast", "isTrain" })
                Set(opened, true);
            foreach (string prop in new[] { "ExchangeProp", "CraneProp", "CrossProp" })
                Set(prop, PropsAtUnlock);
        }
        else
        {
            Set("isFirstIn", true);
            Set("_plotIndex", ParkingRun.StoryDone);
            foreach (string scene in new[] { "isShowOffice", "isShowDress", "isGuideCoffi", "isGuideFlycar" })
                Set(scene, true);
        }
        Restart();
        foreach (var purchase in model.Purchases)
            Buy((BuildingType)purchase.Building);
        Step("wait 3");
        CloseDialogs();
        // The buildings' experience came on top of the level the shop needed open; the model's level stands.
        ParkLevel(model.Lines[^1].ParkLevel);
        // Staff member k may be hired from park level k on, counted from 0.
        int hired = Math.Min(OfficeControl.StaffCount, AppData.Instance.parkLevelExpInfo.level + 1);
        for (int staff = 0; staff < hired; staff++)
        {
            Set($"peopleLock[{staff}]", true);
            Set($"peopleWorkTypes[{staff}]", WorkType.Locked);
        }
        Restart();
    }

    /// <summary>Puts the park at a level, counted from 1, with no experience towards the next; the level bar keeps its own copy and writes it into the save.</summary>
    /// <remarks>The level-ups to the second, third and fifth park levels start chapters of the tutorial, which a player who
    /// reached this level has long played, so the buildings are bought with the park at its level already.</remarks>
    void ParkLevel(int level)
    {
        Step($"set MainLevel.levelNow {level - 1}");
        Step("set MainLevel.levelExpNow 0");
    }

    /// <summary>Opens the shop on the building's tab, scrolls to its card, taps it and puts the building down where it is offered.</summary>
    void Buy(BuildingType type)
    {
        if (ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(type) is not { } row)
            return;
        // The last building's experience may still be on its way to the level bar, and a level-up may open over the hub.
        for (int waited = 0; waited < HubPatience && !TapIfShowing("Btn_Shop"); waited++)
        {
            CloseDialogs();
            Step("wait 0.5");
        }
        if (UIManager.Instance.GetDlg<ShopDlg>() is not { Node.IsActive: true })
            return;
        Step("wait 1");
        if (TapIfShowing($"Tab{row.PanelId}"))
            Step("wait 1");
        if (UIManager.Instance.GetDlg<ShopDlg>()?.EntryOf(type) is { } entry)
        {
            var card = entry.btn_shopItem.Node;
            for (int scroll = 0; scroll < ShopScrolls && card.IsActive && PlayDriver.Aim(card).Problem is not null; scroll++)
            {
                // Up a row at a time: the list scrolls down towards the later cards.
                var list = PlayDriver.CentreOf(card.GetAbove<ScrollView>()!.Node) - Canvas.Size / 2;
                Step(Points("drag", list, list + new Vector2(0, ShopItem.Height + 6)));
                Step("wait 0.5");
            }
            if (card.IsActive && PlayDriver.Aim(card).Problem is null)
            {
                Step(Points("tap", PlayDriver.CentreOf(card) - Canvas.Size / 2));
                Step("wait 2");
                if (TapIfShowing("Btn_Ok_2") || TapIfShowing("Btn_Cancle_2"))
                    Step("wait 2");
            }
        }
        CloseDialogs();
    }

    /// <summary>Closes what a purchase leaves open: the shop, the park's level-up and its rewards.</summary>
    void CloseDialogs()
    {
        for (int tries = 0; tries < 4; tries++)
        {
            if (!(TapIfShowing("UpgradeDlg/Panel/NextBtn") || TapIfShowing("Btn_ShopExit") || TapIfShowing(UIManager.Instance.GetDlg<MapRewardDlg>()?.CloseBtn.Node)))
                return;
            Step("wait 1.5");
        }
    }

    bool TapIfShowing(string name) => TapIfShowing(PlayDriver.Showing(name), name);

    bool TapIfShowing(Node? node, string? name = null)
    {
        if (node is not { IsActive: true } || PlayDriver.Aim(node).Problem is not null)
            return false;
        Step($"tap {name ?? node.Path}");
        return true;
    }

    /// <summary>Starts the game again and waits, half a second at a time, until the hub takes taps.</summary>
    void Restart()
    {
        Step("restart");
        Step("wait 3");
        for (int waited = 0; waited < HubPatience && PlayDriver.Reachable("Btn_Shop") is null; waited++)
            Step("wait 0.5");
    }

    /// <summary>How many half seconds a restarted game may take to show the hub free.</summary>
    const int HubPatience = 20;

    void Set(string field, object value) => Step(string.Create(CultureInfo.InvariantCulture, $"set AppData.{field} {(value is bool flag ? flag ? "true" : "false" : value)}"));

    static string Points(string step, params Vector2[] points) =>
        $"{step} {string.Join(" ", points.Select(PlayScript.Written))}";

    void Step(string line)
    {
        write(line);
        new PlayScript(game, _ => { }).Run([line]);
    }
}
