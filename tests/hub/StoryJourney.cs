using Velmira.Tools;

namespace Velmira.Tests;

/// <summary>
/// A new player of the parking mode, from an empty data folder to the story's end: the intro pages, the opening flight, every
/// talk, the first levels won with real drags, the park, the task list, the office, the wardrobe, the first café and the first
/// spinning ride, and the props that the levels after them bring. Where the story points, the player taps only what it points
/// at, or the one thing a screen offers. At each checkpoint named in <paramref name="quitAt"/> the game is closed and started
/// again the first time it is reached, and the player goes on from wherever the story leads then.
/// </summary>
sealed class StoryJourney(params int[] quitAt) : IDisposable
{
    public readonly Play Game = Play.NewGame(mode: PuzzleMode.Parking, guide: false);

    readonly HashSet<int> restarted = [];

    static AppData Save => AppData.Instance;

    static TalkDlg Talk => TalkDlg._instance!;

    public void Dispose() => Game.Dispose();

    /// <summary>Every checkpoint of the story at which the game can be left.</summary>
    public static readonly int[] Checkpoints =
        [1, 2, 3, 5, 6, 7, 8, 9, 10, 1001, 28, 29, 30, 31, 32, 33, 34, 1002, 42, 43, 44, 45, 46, 47, 49, 1003, 1004, 1005, 1006, 1010, 1011, 1012];

    /// <summary>The whole story, then the levels that bring the props.</summary>
    public void PlayThrough()
    {
        Opening();
        FirstLevel();
        GrandmasBox();
        FirstBuilding();
        FirstTask();
        ToTheOffice();
        InTheOffice();
        ToTheWardrobe();
        Wardrobe();
        FirstCafe();
        FirstRide();
        PropLevels();
    }

    /// <summary>The opening and the first level, won and collected, back on the hub.</summary>
    public void ThroughTheFirstLevel()
    {
        Opening();
        FirstLevel();
    }

    static bool Says(int line) => Talk is { Node.IsActive: true } talk && talk._talkIndex == line && (talk.talkInfo.IsActive || talk.guideInfo.IsActive);

    /// <summary>Waits for a line of the story, then taps it through to the end of its range.</summary>
    void Hear(int first, int last, string what)
    {
        Game.Until(() => Says(first), what).TalkThrough(last);
    }

    void WaitFor(int line, string what) => Game.Until(() => Says(line), what);

    /// <summary>The checkpoint reached. True when the game was closed here and started again, on the hub.</summary>
    bool At(int checkpoint)
    {
        Game.Until(() => Save._plotIndex == checkpoint, $"checkpoint {checkpoint}");
        if (!quitAt.Contains(checkpoint) || !restarted.Add(checkpoint))
            return false;
        Game.Restart().Until<MainLayer>().Wait(1);
        return true;
    }

    /// <summary>Taps a control that the story points at: a pointer of the dialogue, or its spotlight, must be on it. With
    /// <paramref name="through"/> the tap lands on the point, for a control that lets it through to the office's cat.</summary>
    void TapPointed(Node control, bool through = false)
    {
        Game.Until(() => PointsAt(control), $"the story to point at {control.Path}").Wait(0.5f);
        if (through)
            Game.Driver.Tap(PlayDriver.CentreOf(control));
        else
            Game.Tap(control);
    }

    /// <summary>Taps the one thing that the screen offers, where the story points at nothing.</summary>
    void TapOnly(Node control)
    {
        Game.Until(() => PlayScript.Tappable().ToList() is [var only] && only.StartsWith(control.Path + " ", StringComparison.Ordinal), $"{control.Path} alone to be offered").Wait(0.5f);
        Game.Tap(control);
    }

    /// <summary>How far from a control, in screen units, a pointer may be drawn to point at it.</summary>
    const float PointerReach = 180;

    static bool PointsAt(Node control)
    {
        if (GuideMaskManager.instance.target is { IsActive: true } lit && (control.IsUnder(lit) || lit.IsUnder(control)))
            return true;
        if (TalkDlg._instance is not { Node.IsActive: true } talk)
            return false;
        var at = PlayDriver.CentreOf(control);
        return new[] { talk.finger, talk.finger1, talk.finger2, talk.pressFinger, talk.jiantou, talk.jiantou2 }
            .Any(pointer => pointer.IsActive && Vector2.Distance(PlayDriver.CentreOf(pointer), at) < PointerReach);
    }

    /// <summary>The first level's two little cars that the story's lessons send out.</summary>
    static CarItem StoryCar(int number) =>
        CarControl.instance!.carPointInit.carList.Select(car => car.Get<CarItem>()).First(car => car.Node.Name == $"Caritem_xiao(Clone)_{number}");

    /// <summary>Wins the running level with the bot's real drags and collects the coins, back to the hub.</summary>
    void WinAndCollect()
    {
        Assert.True(ParkingBot.Win(Game.Driver), $"level {PlayerControl.Instance._currentPoint} was lost");
        Game.Until("GetBtn").Wait(1).Tap("GetBtn").Until<MainLayer>().Wait(3);
    }

    void StartLevel() => Game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("PlayBtn").Until<ParkingLayer>();

    void Opening()
    {
        Game.ThroughOpening().TalkThrough(4);
        // Left before its end, the first level starts again from the talk that leads into it.
        if (At(1))
            Hear(0, 4, "the first talk again");
    }

    void FirstLevel()
    {
        void FirstCar()
        {
            Game.Until<ParkingLayer>().Until(() => Says(5), "the first car's lesson").Wait(0.5f);
            ParkingBot.Drag(Game.Driver, StoryCar(1), CarMoveId.Left);
        }
        void SecondCar()
        {
            Game.Until(() => Says(6), "the second car's lesson");
            ParkingBot.Drag(Game.Driver, StoryCar(2), CarMoveId.Down);
            Game.Until(() => Save._plotIndex == 3, "the second car out");
        }
        FirstCar();
        if (At(2))
        {
            Hear(0, 4, "the first talk again");
            FirstCar();
        }
        SecondCar();
        if (At(3))
        {
            Hear(0, 4, "the first talk again");
            FirstCar();
            SecondCar();
        }
        Game.TalkThrough(7);
        WinAndCollect();
        Assert.Equal((1, 3), (Save.eliminateLevel, Save._plotIndex));
    }

    void GrandmasBox()
    {
        int gold = Save.goldNum;
        Hear(8, 12, "Nougat's talk at the gate");
        Assert.Equal(gold + 500, Save.goldNum);
        // The box's last line sets 4, whose step goes on to 5 and the camera's flight to the cottage at once. Started again
        // there, the hub goes on with the cottage mended.
        if (!At(5))
            Hear(13, 15, "the talk at the old cottage");
        At(6);
        Hear(16, 17, "the talk after the cottage");
        At(7);
        Assert.Equal(gold + 500, Save.goldNum);
    }

    void FirstBuilding()
    {
        TapPointed(MainLayer.Instance.shopBtn);
        Game.Wait(1);
        var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
        TapPointed(shop.EntryOf(BuildingType.Swing)!.btn_shopItem.Node);
        Game.Wait(2);
        TapPointed(Game.Find("Btn_Ok_2"));
        At(8);
        Hear(18, 19, "the first building's experience");
        At(9);
    }

    void FirstTask()
    {
        void ToTheLevel()
        {
            WaitFor(20, "the task button pointed at");
            TapPointed(MainLayer.Instance.taskBtn);
            WaitFor(21, "the first task");
            TapPointed(MainLayer.Instance.taskJumpBtn.Search("TaskGoBtn"));
            Game.Until("CheckUI");
            TapPointed(Game.Find("PlayBtn"));
            Game.Until<ParkingLayer>();
        }
        ToTheLevel();
        if (At(10))
            ToTheLevel();
        WinAndCollect();
        WaitFor(24, "the claim pointed at");
        TapPointed(MainLayer.Instance.taskBtn);
        Game.Wait(1);
        TapPointed(TaskTip.instance.taskInfos[0].GetBtn.Node);
        WaitFor(44, "the talk after the first task");
        if (!At(1001))
            Game.TalkThrough(45);
        Assert.False(Talk.Node.ActiveSelf);
    }

    /// <summary>Levels 3 to 6 won from the hub, until the story opens the office.</summary>
    void ToTheOffice()
    {
        while (Save.eliminateLevel < 6)
        {
            Assert.Equal(1001, Save._plotIndex);
            StartLevel();
            WinAndCollect();
        }
        WaitFor(46, "the office opened");
        if (At(28))
            WaitFor(46, "the office pointed at again");
    }

    // The game's objects are looked up afresh at each use: a restart builds them all again.
    static OfficeLayer Office => OfficeLayer._instance!;

    static PeopleInfo FirstStaff => Office.peoples[0];

    static Node Portrait => FirstStaff.touxiang.Node;

    static CardDlg Cards => UIManager.Instance.GetDlg<CardDlg>()!;

    static T Dialog<T>() where T : BaseDlg => UIManager.Instance.GetDlg<T>()!;

    /// <summary>Started again in the middle of the office's or the wardrobe's lessons, the hub points the way back in.</summary>
    void BackInto(bool wardrobe = false)
    {
        WaitFor(wardrobe ? 60 : 46, "the way back in");
        TapPointed(wardrobe ? MainLayer.Instance.dressBtn : MainLayer.Instance.officeBtn);
    }

    void InTheOffice()
    {
        BackInto();
        WaitFor(47, "the office's first pointer");
        void ToHisLevelUp()
        {
            WaitFor(48, "the pointer at his portrait");
            TapPointed(Portrait, through: true);
        }
        // The spotlight picks out his portrait; the tap goes through it to the cat in the office.
        TapPointed(Portrait, through: true);
        if (At(29))
            BackInto();
        ToHisLevelUp();
        if (At(30))
        {
            BackInto();
            ToHisLevelUp();
        }
        TapPointed(FirstStaff.upBtn.Node);
        if (At(31))
        {
            BackInto();
            ToHisLevelUp();
            TapPointed(FirstStaff.upBtn.Node);
        }
        WaitFor(49, "the pointer at the level-up button");
        TapPointed(Dialog<UpPeopleDlg>().upBtn.Node);
        TapPointed(Dialog<UpPeopleDlg>().closeBtn.Node);
        if (At(32))
            BackInto();
        WaitFor(50, "the pointer at his portrait again");
        TapPointed(Portrait, through: true);
        if (At(33))
        {
            BackInto();
            WaitFor(50, "the pointer at his portrait again");
            TapPointed(Portrait, through: true);
        }
        TapPointed(FirstStaff.workBtn.Node);
        WaitFor(51, "the speed-up pointed at");
        TapPointed(Portrait, through: true);
        TapPointed(Office.DiaBtn);
        if (At(34))
            BackInto();
        WaitFor(69, "the finished job");
        TapPointed(Portrait, through: true);
        TapOnly(Dialog<GetRewardDlg>().CloseBtn.Node);
        if (!At(1002))
        {
            WaitFor(66, "the way back to the park");
            TapPointed(Office.MainBtn);
        }
        Game.Until<MainLayer>().Wait(2);
        Assert.Equal(1002, Save._plotIndex);
    }

    /// <summary>Levels 7 and 8 won from the hub, the granny met on the way, until the story opens the wardrobe.</summary>
    void ToTheWardrobe()
    {
        while (Save.eliminateLevel < 8)
        {
            Assert.Equal(1002, Save._plotIndex);
            StartLevel();
            if (Save.eliminateLevel == 6)
                Hear(54, 54, "the granny's warning");
            WinAndCollect();
        }
        WaitFor(60, "the wardrobe opened");
        At(42);
    }

    void Wardrobe()
    {
        BackInto(wardrobe: true);
        WaitFor(61, "the outfit to wear");
        TapPointed(DressLayer._instance!.infos[1].btn.Node);
        if (At(43))
            BackInto();
        else
        {
            WaitFor(62, "the way back to the office");
            TapPointed(DressLayer._instance!.officeBtn);
        }
        WaitFor(63, "the staff cards pointed at");
        TapPointed(Office._cardTrans);
        WaitFor(64, "the card's reward pointed at");
        TapPointed(Cards.workInfos[0].TakeBtn.Node);
        // Started again with the cards' lesson under way, the story goes on to its end on the hub.
        if (!At(44))
        {
            TapOnly(Dialog<GetRewardDlg>().CloseBtn.Node);
            if (!At(45))
            {
                WaitFor(65, "the next card pointed at");
                TapPointed(Cards.cardInfos[1].ClickBtn.Node);
                if (!At(46))
                {
                    TapPointed(Cards.Node.Search("CloseBtn"));
                    if (!At(47))
                    {
                        WaitFor(66, "the way back to the park");
                        TapPointed(Office.MainBtn);
                        Game.Until<MainLayer>();
                    }
                }
            }
        }
        WaitFor(67, "the story's last talk");
        if (!At(49))
            Game.TalkThrough(68);
        Assert.Equal(49, Save._plotIndex);
    }

    /// <summary>Buys a building from the shop's page and puts it down where the shop places it, as a player does.</summary>
    void Buy(BuildingType type, int page)
    {
        Game.Tap("Btn_Shop").Wait(1).Tap($"Tab{page}").Wait(0.5f);
        Game.Tap(Dialog<ShopDlg>().EntryOf(type)!.btn_shopItem.Node).Wait(2).Tap("Btn_Ok_2");
    }

    /// <summary>The first café bought: the story shows how a building is lifted and turned.</summary>
    void FirstCafe()
    {
        Game.Wait(1);
        Assert.False(Talk.Node.ActiveSelf);
        Buy(BuildingType.CoffeeShop, page: 1);
        WaitFor(75, "the café's talk");
        if (!At(1003))
            Game.TalkThrough(75);
        WaitFor(74, "the café to be pressed");
        if (At(1004))
            WaitFor(74, "the café to be pressed again");
        var cafe = GuideManager.instance.ReturnBuild(BuildingType.CoffeeShop)!;
        Game.Until(() => PointsAt(cafe), "the press finger on the café").Wait(0.5f);
        Game.Driver.Hold(PlayDriver.CentreOf(cafe), 1.5f);
        WaitFor(76, "the rotate button pointed at");
        if (At(1005))
        {
            WaitFor(74, "the café to be pressed again");
            Game.Until(() => PointsAt(GuideManager.instance.ReturnBuild(BuildingType.CoffeeShop)!), "the press finger on the café").Wait(0.5f);
            Game.Driver.Hold(PlayDriver.CentreOf(GuideManager.instance.ReturnBuild(BuildingType.CoffeeShop)!), 1.5f);
            WaitFor(76, "the rotate button pointed at");
        }
        TapPointed(Game.Find("Btn_Rot"));
        if (!At(1006))
        {
            Hear(77, 77, "the café's last talk");
            Game.Tap("Btn_Ok");
        }
        Game.Wait(1);
        Assert.Equal(1006, Save._plotIndex);
    }

    /// <summary>The first spinning ride bought: the story shows its collection cards.</summary>
    void FirstRide()
    {
        Buy(BuildingType.SpinningFying, page: 0);
        WaitFor(33, "the ride's talk");
        if (!At(1010))
            Game.TalkThrough(33);
        At(1011);
        var ride = GuideManager.instance.ReturnBuild(BuildingType.SpinningFying)!;
        Game.Until(() => PointsAt(ride), "the finger on the ride").Wait(0.5f);
        Game.Driver.Tap(PlayDriver.CentreOf(ride));
        var collection = Dialog<CollectDlg>();
        Game.Until("CollectDlg");
        var card = collection.itemList[0];
        TapPointed(card.Get<dragItemUI>().button.Node);
        Game.Wait(1).Drag(card.Get<dragItemUI>().button.Node, 0, 320);
        At(1012);
        Game.Wait(3);
    }

    /// <summary>Levels 9 to 11 bring the countdown, the wand and the time prop, each with its lesson; level 12 runs out of
    /// time, and the first time-out is explained before the revive is offered.</summary>
    void PropLevels()
    {
        Assert.Equal(8, Save.eliminateLevel);
        StartLevel();
        WaitFor(70, "the countdown's lesson");
        Game.Wait(0.5f).Tap(Talk.NextBtn);
        Game.Until(() => ParkingLayer._instance!.isTimes, "the countdown to run");
        WinAndCollect();

        StartLevel();
        WaitFor(71, "the wand's lesson");
        int wands = Save._takeSelfNum;
        TapPointed(ParkingLayer._instance!.takeSelfBtn);
        Game.Until(() => CarControl.instance!.allCars.Any(car => car.moveIng), "the wand to send a car");
        Assert.Equal(wands - 1, Save._takeSelfNum);
        WinAndCollect();

        StartLevel();
        WaitFor(72, "the time prop's lesson");
        int hourglasses = Save._add5Num;
        TapPointed(ParkingLayer._instance!.add5Btn);
        Game.Until(() => ParkingLayer._instance!.isTimes, "the countdown to run on");
        Assert.Equal(hourglasses - 1, Save._add5Num);
        WinAndCollect();

        StartLevel();
        // The clock runs down while no car is sent.
        Game.Until(() => ParkingLayer._instance!.isTimes, "the countdown to run");
        while (ParkingLayer._instance!._times > 0)
            Game.Wait(20);
        WaitFor(73, "the first time-out explained");
        Game.Wait(0.5f).Tap(Talk.NextBtn);
        Game.Until("ReviveUI").Wait(1).Tap("CloseReviveBtn").Until("LoseUI").Wait(1).Tap("ReturnMainBtn").Until<MainLayer>().Wait(2);
        Assert.Equal((11, 1012), (Save.eliminateLevel, Save._plotIndex));
    }
}
