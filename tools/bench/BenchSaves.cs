namespace Velmira.Tools;

/// <summary>
/// The save of a player late in the game, made by playing it: every building of the shop bought and put down through the
/// shop and the placing toolbar, the park's areas opened by the park level those purchases bring, and the staff hired and at
/// work in the office. The game is closed and opened again between rounds, as a returning player's game is.
/// </summary>
public static class BenchSaves
{
    /// <summary>A player this far in has every building of the shop unlocked.</summary>
    const int LevelsPassed = 112;

    const int Gold = 90_000, Diamonds = 3_000;

    /// <summary>A data folder holding the late save; the caller removes it.</summary>
    public static string LatePark()
    {
        string folder = Directory.CreateTempSubdirectory("velmira-bench-").FullName;
        using var game = new PlayDriver(new PlayOptions { DataFolder = folder, Guide = false });
        TrafficStand.Ready(game);
        game.Wait(2);
        var save = AppData.Instance;
        (save.eliminateLevel, save.showPoint, save.goldNum, save.diamondNum) = (LevelsPassed, LevelsPassed, Gold, Diamonds);
        // The areas open as the park level rises, at the next start; what did not fit before may fit then.
        for (int round = 0; round < 3; round++)
        {
            game.Restart();
            AtRest(game);
            foreach (var type in Enum.GetValues<BuildingType>().Where(type => type >= 0))
                if (BuildingController.Instance.GetTypeBuilding(type) is null)
                    Buy(game, type);
        }
        game.Restart();
        AtRest(game);
        HireStaff(game);
        return folder;
    }

    /// <summary>How many buildings stand in the park now.</summary>
    public static int Standing => BuildingController.Instance.buildingList.Count(building => building.Exists() && building.buildState == BuildState.Normal);

    /// <summary>The hub with nothing over it: whatever the hub opened on its own (a level-up, a lesson, a talk) is closed as a player closes it.</summary>
    public static void AtRest(PlayDriver game)
    {
        game.Until<MainLayer>();
        game.Wait(3);
        for (int attempt = 0; attempt < 40 && Covered(); attempt++)
        {
            if (PlayDriver.Reachable(Closers) is { } button)
                game.Tap(button);
            else if (TalkDlg._instance is { Node.IsActive: true, NextBtn.IsActive: true } talk)
                game.Tap(talk.NextBtn);
            game.Wait(1);
        }
    }

    /// <summary>The buttons that close what the hub opens by itself: the way back from a level's screens, and the level-up's.</summary>
    static readonly string[] Closers = [.. BenchTool.WayBack, "NextBtn"];

    /// <summary>Whether a dialog is open over the screen.</summary>
    public static bool Covered() => Stage.Root.Tree().Any(node => node.IsActive && node.Parent?.Name == UIManager.DlgRootName);

    // As a player buys: the shop on the building's tab, its entry, and the toolbar's tick where the building fits.
    static void Buy(PlayDriver game, BuildingType type)
    {
        try
        {
            var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(type)!;
            CollectOver(game, "Btn_Shop");
            game.Tap("Btn_Shop");
            game.Wait(0.5f);
            game.Tap($"Tab{row.PanelId}");
            game.Wait(1);
            var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
            var entry = shop.EntryOf(type)!;
            shop.list_shopPanel[row.PanelId].trsContent.Parent!.Get<ScrollView>().Reveal(entry.Node);
            game.Frames(2);
            game.Tap(entry.btn_shopItem.Node);
            game.Wait(1);
            if (CameraManager.Instance.tempBuildings is { } placing)
                game.Tap(placing.isCanBuild || Buildings.IsOnBase((int)type) ? "Btn_Ok_2" : "Btn_Cancle_2");
            game.Wait(1);
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"bench: {type} was not bought: {failure.Message.Split('\n')[0]}");
        }
        AtRest(game);
    }

    /// <summary>The income bubbles a player taps away first when they lie over a button, as a full one over the shop can.</summary>
    static void CollectOver(PlayDriver game, string name)
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            var covering = Canvas.HitTest(PlayDriver.Aim(game.Find(name)).Point);
            if (covering?.Name != IncomeBubble)
                return;
            game.Tap(covering);
            game.Wait(1);
        }
    }

    const string IncomeBubble = "ProfitBubble";

    // Each member is hired as soon as the one before is, and sent on a job.
    static void HireStaff(PlayDriver game)
    {
        try
        {
            game.Tap("Btn_Office");
            game.Until(() => OfficeLayer._instance is { IsRunning: true } && !OfficeLayer._instance.JumpUI.ActiveSelf, "the office");
            game.Wait(1);
            var save = AppData.Instance;
            for (int staff = 0; staff < OfficeControl.StaffCount; staff++)
            {
                if (save.peopleWorkTypes[staff] != WorkType.CanLock)
                    continue;
                game.Tap($"officer{staff}");
                game.Wait(2);
                game.Tap($"officer{staff}");
                game.Wait(0.5f);
                game.Tap("workBtn");
                game.Wait(2.5f);
            }
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"bench: the staff were not all hired: {failure.Message.Split('\n')[0]}");
        }
    }
}
