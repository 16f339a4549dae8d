namespace Velmira;

/// <summary>
/// The small toolbar that floats by a building being placed: confirm, cancel and turn for a new building, and also take back
/// for a lifted one. It keeps inside the screen and tells the camera which edge it is pinned to, so that the view can scroll.
/// </summary>
public sealed partial class RebuildDlg : BaseDlg
{
    RebuildDlg() => id = DlgId.RebuildDlg;

    /// <summary>Which screen edge the toolbar is pinned to.</summary>
#pragma warning disable CS8981 // The toolbar's own name for it.
    public enum direction
    {
        None,
        Up,
        Down,
        Left,
        Right,
    }
#pragma warning restore CS8981

    const float Bottom = -350, Top = 630, BaseReach = 215;

    public bool isPlayExpAct = true, isDisplayCancleBtn = true;

    /// <summary>The long press shows the take-back button only for a building without a collection.</summary>
    public bool isDisplayRecycleBtn = true;
    public int RebuildType;
    /// <summary>The edge the toolbar is pinned to, which the camera reads to scroll the building on.</summary>
    public direction buildDirect;
    public Buildings? tempBuildings;
    public bool isGuideRot;

    static CameraManager? Camera => CameraManager.Instance;

    public override void OnShow(object? param)
    {
        if (!GameInfo.Instance.isTraffic)
            BuildingController.Instance.HideInfo();
        base.OnShow(param);
        isPlayExpAct = true;
        UIManager.Instance.HideDlg<ShopDlg>();
        RebuildType = param is int type ? type : 0;
        go_cancleBtn.Node.SetActive(isDisplayCancleBtn);
        go_RecycleBtn.Node.SetActive(isDisplayRecycleBtn);
        MapContral.Instance.ShowPeople(false);
        Later(0.1f, () => UIManager.Instance.DisCloud(false));
        btnsBuild.SetActive(RebuildType == 1);
        Buttons.SetActive(RebuildType != 1);
        Camera?.isDragBuilding = true;
        // A story talk open as the building is taken up goes first: its leaving brings the hub's buttons back, and the toolbar
        // must slide them away after it, not before.
        GuideMaskManager.Instance?.DisMask();
        ParkStory.HideTalk();
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(true, 2, false, null);
        Run(StoryLessons());
        if (GameInfo.Instance.isGuide && GuideManager.Instance?.Step == 1041)
            Node.SetActive(false);
        tempBuildings = Camera?.tempBuildings;
        ShowBtn();
        if (tempBuildings is not null)
            FloorBuild(tempBuildings.Node);
    }

    public override void OnHide(Action? ac = null)
    {
        Camera?.isDragBuilding = false;
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(false, 2, false, null);
        base.OnHide(ac);
        isDisplayCancleBtn = true;
        if (!GameInfo.Instance.isTraffic)
            BuildingController.Instance.CheckShowInfo();
    }

    protected override void OnLateTick()
    {
        if (Camera?.tempBuildings is { } building && building.Exists())
            FloorBuild(building.Node);
    }

    /// <summary>Stands over the building, smaller as the camera rises, clamped to the screen; the pinned edge goes to the camera.</summary>
    public void FloorBuild(Node Build)
    {
        if (Camera?.CurCamera is not { } view || Build.TryGet<Buildings>() is not { } building)
            return;
        var c = building.Centre;
        float h = view.Node.LocalPosition.Y - 5;
        Toolbar.LocalScale = new Vector3(1 + h * -0.0625f * 0.5f);
        // The lift is taken in the park, so that it keeps its size on screen whatever the canvas's scale.
        var point = Canvas.ScreenToWorld(view.WorldToScreen(c + new Vector3(0, c.Y + 0.8f + h * c.Y * -0.0625f * 0.8f, 0)));
        Toolbar.Position = point.WithZ(Toolbar.Position.Z);
        // The toolbar stays whole in the window and below the counters that stay on the screen while placing.
        var half = ((Buttons.ActiveSelf ? Buttons : btnsBuild).Children[0].Size / 2) * Toolbar.LocalScale.X;
        float e = MathF.Min(Reach(h), Canvas.Width / 2 - EdgeGap - half.X), top = MathF.Min(Top, UnderCounters - half.Y);
        var local = Toolbar.LocalPosition;
        float x = Math.Clamp(local.X, -e, e), y = Math.Clamp(local.Y, Bottom, top);
        Toolbar.LocalPosition = new Vector3(x, y, local.Z);
        buildDirect = x == -e ? direction.Right : x == e ? direction.Left : y == Bottom ? direction.Up : y == top ? direction.Down : direction.None;
    }

    /// <summary>The gap the toolbar keeps to the window's sides.</summary>
    const float EdgeGap = 8;

    /// <summary>The foot of the park level bar and the gold and diamond counters, which stay while a building is placed.</summary>
    const float UnderCounters = 470;

    /// <summary>How far from the middle the toolbar may go: wider as the camera rises, rounded half to even.</summary>
    public static float Reach(float h) => MathF.Round(h * 65 / 12, MidpointRounding.ToEven) + BaseReach;

    /// <summary>The base rides can be neither cancelled nor turned.</summary>
    public void ShowBtn()
    {
        if (tempBuildings is null)
            return;
        bool movable = !Buildings.IsOnBase(tempBuildings.buildingsInfo.buildingType);
        Btn_Cancel_2.Interactable = movable;
        Btn_rotate2.Interactable = movable;
    }

    /// <summary>Both confirm buttons follow the footprint's verdict.</summary>
    public void ChangeBtnSprite(bool isOk)
    {
        foreach (var ok in new[] { Btn_Ok, Btn_Ok_2 })
        {
            ok.Interactable = isOk;
            ok.Node.Get<Image>().Sprite = isOk ? btnOklSprite : btnOkCancelSprite;
        }
    }

    public IEnumerator IEwait(float waitTimes, Action ac)
    {
        yield return Wait.Seconds(waitTimes);
        ac();
    }

    public void OnBtnListener(Node go)
    {
        tempBuildings = Camera?.tempBuildings;
        if (tempBuildings is not { } building)
            return;
        int type = building.buildingsInfo.buildingType;
        bool parking = !GameInfo.Instance.isTraffic;
        var save = AppData.Instance;
        switch (go.Name)
        {
            case "Btn_Ok":
                if (parking)
                {
                    GuideMaskManager.Instance?.DisMask();
                    MainLayer.Instance.CheckPlot();
                }
                building.Builded();
                AfterEnd(SoundId.PutDown);
                break;
            case "Btn_Ok_2":
                if (Buildings.IsOnBase(type))
                    Camera?.CameraCanMove = true;
                if (parking)
                    ConfirmLessons(building.Type, save);
                building.Builded_ForShopItem(isPlayExpAct);
                AfterEnd(SoundId.PutDown);
                break;
            case "Btn_Cancle":
                if (parking && save._plotIndex == 1005)
                    return;
                building.Cancle();
                AfterEnd(SoundId.PutDown);
                break;
            case "Btn_Cancle_2":
                if (Buildings.IsOnBase(type))
                    return;
                SoundManager.Instance.Play(SoundId.UIBtn);
                if (parking && save._plotIndex == 8)
                    return;
                building.Cancle_ForShopItem();
                AfterEnd(null);
                break;
            case "Btn_Rot":
                if (Buildings.IsOnBase(type))
                    return;
                if (!isGuideRot)
                    RotationLesson();
                building.RotatingBuildings(true, false);
                SoundManager.Instance.Play(SoundId.UIBtn);
                break;
            case "Btn_Rot_2":
                SoundManager.Instance.Play(SoundId.UIBtn);
                building.RotatingBuildings(true, false);
                break;
            case "Btn_Recycle":
                if (parking && save._plotIndex == 1005)
                    return;
                building.Recycle();
                AfterEnd(SoundId.UIBtn);
                break;
        }
    }

    /// <summary>
    /// Sets the building in hand down as the cancel buttons do: a lifted one back where it stood, a new one back to the shop.
    /// Whatever closes the toolbar from outside calls this first, so that no building stays lifted with no toolbar to end it.
    /// </summary>
    public void PutBack()
    {
        if (Camera?.tempBuildings is not { buildState: BuildState.Build } building || !building.Exists())
            return;
        if (RebuildType == 1)
            building.Cancle_ForShopItem();
        else
            building.Cancle();
        AfterEnd(null);
    }

    static void AfterEnd(SoundId? sound)
    {
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.HideAroundBuild(false);
        Camera?.isClicking = false;
        if (sound is { } id)
            SoundManager.Instance.Play(id);
    }

    /// <summary>The story's first buildings each start a lesson when they are put down.</summary>
    static void ConfirmLessons(BuildingType type, AppData save)
    {
        GuideMaskManager.Instance?.DisMask();
        ParkStory.HideTalk();
        if (save._plotIndex == 7)
            save._plotIndex = 8;
        if (type is BuildingType.CoffeeShop or BuildingType.SpinningFying && MainLayer.Instance.Exists())
            MainLayer.Instance.StartSideScene();
    }

    void RotationLesson()
    {
        if (!ParkStory.At(1005))
            return;
        AppData.Instance._plotIndex = 1006;
        Camera?.isSlider = true;
        isGuideRot = true;
        GuideMaskManager.Instance?.DisMask();
        ParkStory.HideTalk();
        Run(IEwait(1, () => ParkStory.Talk(77, 77)));
    }

    IEnumerator StoryLessons()
    {
        yield return Wait.Seconds(0.5f);
        if (ParkStory.At(7))
        {
            UIManager.Instance.Mask?.SetActive(true);
            yield return Wait.Seconds(1);
            UIManager.Instance.ShowDlg<TalkDlg>();
            GuideMaskManager.Instance?.DisMask();
            PointAt(Btn_Ok_2);
        }
        if (ParkStory.At(1004))
        {
            AppData.Instance._plotIndex = 1005;
            UIManager.Instance.Mask?.SetActive(true);
            ParkStory.Talk(76, 76);
            PointAt(Btn_rotate);
        }
    }

    static void PointAt(Button button)
    {
        GuideMaskManager.Instance?.SetTarget(button.Node, Velmira.Engine.Camera.Main, 2, true);
        Log.Info($"{button.Node.Position}");
        UIManager.Instance.Mask?.SetActive(false);
    }
}
