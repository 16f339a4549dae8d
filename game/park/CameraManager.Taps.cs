namespace Velmira;

// Every tap and long tap on the park: a building pays out or shows its income and name, a collection ride opens its
// collection, a cat or a bird reacts, a special marker opens the shop, a lock opens its area. Half a second's long tap lifts a
// placed building for moving.
public sealed partial class CameraManager
{
    public const string LockTag = "LockClick", CatTag = "Cat", BirdTag = "Bird", SpecialTag = "Special", ColliderTag = "Collider", ToggleTag = "UIToggle";
    public const string LockRightName = "LockRightCollider", LockCenterName = "LockCenterCollider", LockLeftName = "LockLeftCollider";

    const float LiftAfter = 0.5f, NameDelay = 0.3f, Squash = 0.7f, Stretch = 1.2f, SquashStep = 0.2f;
    const int StoryLocked = 1004, LiftStep = 1040;

    /// <summary>The stored park levels above which the right and the centre lock open, and the levels the player is told.</summary>
    const int RightLockLevel = 1, CenterLockLevel = 3;

    static bool IsStoryMode => !GameInfo.Instance.isTraffic;

    static int GuideStep => GuideManager.Instance?.Step ?? 0;

    /// <summary>Building types that earn nothing: a tap only selects them.</summary>
    public static bool EarnsNothing(int type) => (BuildingType)type is BuildingType.ChairTree or BuildingType.WaitingSeat or BuildingType.Flowerbed
        or BuildingType.Roserush or BuildingType.Pool or BuildingType.Chair or (>= BuildingType.DecorTree_2 and <= BuildingType.DecorTree_5);

    /// <summary>The big wheel, the balloon ride and the lookout tower stand on fixed bases.</summary>
    public static bool IsSpecial(int type) => type is >= (int)BuildingType.SkyWheel and <= (int)BuildingType.WatchTower;

    public void OnSimpleTap(Gesture gesture)
    {
        var picked = PointedBaseAt(gesture.Start) ?? gesture.Picked;
        if (picked is null || isDragBuilding)
        {
            HideBuildingInfo();
        }
        else
        {
            if (IsStoryMode && AppData.Instance._plotIndex == StoryLocked || GuideStep == LiftStep || InCutScene)
                return;
            ClickLock(picked);
            RouteTap(picked);
        }
        if (picked is not null && isDragBuilding && picked.Tag == ColliderTag)
            isClicking = false;
        gestureType = GestureType.Tap;
        if (picked?.Tag == BirdTag)
            BirdManager.instance.SetPosFly(picked);
        // A landmark's base opens the shop at the landmarks, but not over a building in hand, whose toolbar ends it first.
        if (picked?.Tag == SpecialTag && !isDragBuilding)
        {
            UIManager.Instance.ShowDlg<ShopDlg>(3);
            foreach (int step in (ReadOnlySpan<int>)[6001, 7001, 8001])
                GuideManager.Instance?.InitStep(step, 1);
        }
        On_SimpleTap?.Invoke(gesture);
    }

    /// <summary>What a tap at a point of the screen picks in the park.</summary>
    public static Node? PickAt(Vector2 screen) => PointedBaseAt(screen) ?? Gestures.Pick(screen);

    /// <summary>
    /// The special building's base that the tutorial points at, where a tap at the point meets it: the base is low, and a
    /// building put down before it may stand over the very spot of the finger, while the lesson waits for that tap alone with
    /// the hub's buttons slid away. The tap reaches the base through what stands in front of it.
    /// </summary>
    static Node? PointedBaseAt(Vector2 screen)
    {
        if (GuideManager.Instance is not { } guide || !guide.Exists() || guide.PointedAt is not { IsActive: true, Tag: SpecialTag } pointed
            || Camera.Main is not { } view)
            return null;
        var ray = view.RayThrough(screen);
        return pointed.GetBelow<Collider>().Any(collider => collider.IsIn(Gestures.PickMask) && collider.Entry(ray) is not null) ? pointed : null;
    }

    void RouteTap(Node picked)
    {
        tempBuildings = picked.GetAbove<Buildings>();
        var building = tempBuildings;
        if (building is not null && !EarnsNothing(building.buildingsInfo.buildingType))
            TakeIncome(building);
        if (building is not null && !building.buildingsInfo.isSetCollect)
        {
            SoundManager.Instance.Play(SoundId.UIBtn);
            var centre = building.Centre;
            MoveCameraToPosition(centre.X, 0, centre.Z);
            building.Node.ScaleTo(building.Node.LocalScale with { Y = Squash }, SquashStep).Eased(Ease.OutQuad);
            building.Node.ScaleTo(building.Node.LocalScale with { Y = 1 }, SquashStep).Delayed(SquashStep);
            Run(ShowName(building, building.Node));
        }
        else
        {
            Hub?.ShowBuildingName(-1, null, false);
        }
        if (building is not null && building.buildingsInfo.isSetCollect)
            OpenCollection(building);
        if (picked.Tag == CatTag && picked.TryGet<CatAnimationEvent>() is { } cat)
        {
            if (cat.isQiqiu)
            {
                cat.PutBalloon();
            }
            else
            {
                cat.ShowBubbleByClick();
                cat.Interaction(picked);
            }
        }
    }

    void TakeIncome(Buildings building)
    {
        int amount = building.GetCoin();
        if (amount <= 0)
        {
            if (BuildingController.Instance?.ProfitShow is not { } panel || GuideManager.Instance?.TeachesCollection == true)
                return;
            panel.Node.SetActive(false);
            panel.buildings = building;
            panel.Node.SetParent(BuildingController.Instance.firParent);
            // A ride with a collection opens its cards on this tap: one panel at a time, so its income panel waits until the
            // player puts the cards away, rather than standing over them.
            panel.afterCollection = building.buildingsInfo.isSetCollect;
            panel.Node.SetActive(!panel.afterCollection);
            return;
        }
        bool diamonds = GameInfo.Instance.isTraffic && IsSpecial(building.buildingsInfo.buildingType);
        if (!diamonds)
            Log.Error("点击建筑领取...");
        ProfitShowInfo.FlyIncome(building.profitUpdate?.Node ?? building.Node, amount, coins: !diamonds, null);
        AppData.Instance._getProfitTimes++;
        UIManager.Instance.mainLayer?.RefreshTask();
    }

    void OpenCollection(Buildings building)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        WorldCameraObj.LocalPosition = OriPos;
        var centre = building.Centre;
        MoveCameraToTarget(centre, true);
        Hub?.CleanScreen(true, 3, false, null);
        GuideMaskManager.Instance?.DisMask();
        UIManager.Instance.HideDlg<TalkDlg>();
        UIManager.Instance.ShowDlg<CollectDlg>(building.buildingsInfo.buildingType);
    }

    public void ClickLock(Node picked)
    {
        if (picked.Tag != LockTag || picked.Name == LockLeftName)
            return;
        // A lock's cut-scene runs to its end: a second tap would start it again and count another unlock.
        if (Hub is not { } hub || hub.isUnlocking)
            return;
        int level = MainLevel.Instance?.levelNow ?? 0;
        if (picked.Name == LockRightName)
        {
            if (level > RightLockLevel)
            {
                AchieveTipManager.instance.ShowInfo(4);
                hub.LockPartBackPackRight();
                GuideManager.Instance?.InitStep(3001, 30011);
            }
            else
            {
                UnlockTipManager.PlayAnimaTip("游乐园第二区域", $"{RightLockLevel + 2}");
            }
        }
        else if (picked.Name == LockCenterName)
        {
            if (level > CenterLockLevel)
            {
                AchieveTipManager.instance.ShowInfo(5);
                GuideManager.Instance?.InitStep(4001, 40011);
                hub.LockPartBackPackCenter();
            }
            else
            {
                UnlockTipManager.PlayAnimaTip("游乐园第三区域", $"{CenterLockLevel + 2}");
            }
        }
    }

    public IEnumerator ShowName(Buildings building, Node target)
    {
        yield return Wait.Seconds(NameDelay);
        Hub?.ShowBuildingName(building.buildingsInfo.buildingType, target, true);
    }

    /// <summary>A squash of the height, for a building that is lifted or put down.</summary>
    public void ScaleChange(Node target)
    {
        target.ScaleTo(target.LocalScale with { Y = Squash }, SquashStep);
        target.ScaleTo(target.LocalScale with { Y = Stretch }, SquashStep).Delayed(SquashStep);
        target.ScaleTo(target.LocalScale with { Y = 1 }, SquashStep).Delayed(2 * SquashStep);
    }

    /// <summary>Child 0 is a building's own look, children 1 and 2 its see-through look while it is placed.</summary>
    public void LucencyRebuild(Node building, bool state)
    {
        if (building.Children.Count < 3)
            return;
        building.Children[0].SetActive(!state);
        building.Children[1].SetActive(state);
        building.Children[2].SetActive(state);
    }

    public void OnSimpleUiTouchUp(Gesture gesture)
    {
        if (gesture.PickedUi is { Tag: ToggleTag } toggle && toggle.GetAbove<ToggleCheckMark>() is { } mark)
            EventManager.Instance.TriggerEvent(EventKey.EventShopLockTip, mark);
    }

    void OnLongTapStart(Gesture gesture)
    {
        HideBuildingInfo();
        if (GameInfo.Instance.gameState != GameState.Normal || gesture.Picked is not { } picked || isDragBuilding || LiftRefused)
            return;
        gestureType = GestureType.LongTap;
        tempBuildings = picked.GetAbove<Buildings>();
        if (tempBuildings is not { } building || IsSpecial(building.buildingsInfo.buildingType))
            return;
        (longTapTime, buildings, TapContral) = (0, building, true);
        if (UIManager.Instance.LongTapObj is { } ring && uic is { } ui)
        {
            var point = ui.ViewportToWorld(WorldCamera.WorldToViewport(building.Centre));
            ring.Position = new Vector3(point.X, point.Y + 1, 0);
            ring.SetActive(true);
        }
        if (GuideStep == LiftStep)
            GuideManager.Instance?.pressFinger?.SetActive(false);
        if (UIManager.Instance.GetDlg<RebuildDlg>() is { } toolbar)
            toolbar.isDisplayRecycleBtn = !building.buildingsInfo.isSetCollect;
        if (IsStoryMode && AppData.Instance._plotIndex == StoryLocked && !ToolbarShown)
            TalkDlg._instance?.guideInfo.SetActive(false);
    }

    static bool LiftRefused => GuideManager.Instance?.WaitsForRideTap == true || InCutScene;

    /// <summary>
    /// The tourists' tour and the tutorial's cut-scenes show the park alone, between the cut-scene's bars: a tap on a ride
    /// then would open its cards or its panel under the bars and pull the camera from its flight, and its panel closing
    /// brought the hub's buttons back under the bars.
    /// </summary>
    static bool InCutScene => TouristManager.Runs || GuideManager.Instance is { } guide && guide.Exists() && guide.blackBg.ActiveSelf;

    static bool ToolbarShown => UIManager.Instance.GetDlg<RebuildDlg>()?.Node.IsActive == true;

    void OnLongTap(Gesture gesture)
    {
        On_LongTap?.Invoke(gesture);
        longTapTime += Clock.Delta;
        if (longTapTime < LiftAfter || !TapContral || !buildings.Exists())
            return;
        // A press begun in free play may come to its lift just as a lesson starts that waits for a tap.
        if (LiftRefused)
        {
            TapContral = false;
            UIManager.Instance.LongTapObj?.SetActive(false);
            return;
        }
        var building = buildings;
        SoundManager.Instance.Play(SoundId.PickUp);
        var centre = building.Centre;
        MoveCameraToPosition(centre.X, 0, centre.Z);
        ScaleChange(building.Node);
        (isLongTapRebuild, TapContral) = (true, false);
        LucencyRebuild(gesture.Picked?.GetAbove<Buildings>()?.Node ?? building.Node, true);
        GuideManager.Instance?.InitStep(LiftStep, 1);
        MapContral.Instance?.ShowPeople(false);
        if (building.isFirstInit && building.buildingsInfo.isRotation)
        {
            building.isFirstInit = false;
            building.RotatingBuildings(false, false);
        }
        building.InitInfo(BuildState.Build, building.buildingsInfo, 2, false);
        GuideManager.Instance?.pressFinger?.SetActive(false);
    }

    void OnLongTapEnd(Gesture gesture)
    {
        TapContral = false;
        gestureType = GestureType.None;
        if (GuideStep == LiftStep)
            GuideManager.Instance?.pressFinger?.SetActive(true);
        if (IsStoryMode && AppData.Instance._plotIndex == StoryLocked && !ToolbarShown)
            TalkDlg._instance?.guideInfo.SetActive(true);
    }
}

/// <summary>The ring that fills over a long-pressed building.</summary>
public sealed partial class longTapCtrl : Component
{
    const float FillSeconds = 0.3f;

    public Image? longTapImage;

    protected override void OnActivate() => LongTapEnter();

    public void LongTapEnter()
    {
        if (longTapImage is null)
            return;
        longTapImage.FillAmount = 0;
        longTapImage.FillTo(1, FillSeconds).Eased(Ease.Linear).OnDone(() => Node.SetActive(false));
    }
}
