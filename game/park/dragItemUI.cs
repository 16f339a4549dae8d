namespace Velmira;

/// <summary>
/// One collection card. A tap opens its lock or tells what is missing; pulling it up by 270 units and letting go buys it: the
/// gold is paid, a star and the experience fly, and a copy of the card flies onto the ride, which gains its piece.
/// </summary>
#pragma warning disable CS8981 // The collection's own name for its card.
public sealed partial class dragItemUI : Component, IDragHandler
#pragma warning restore CS8981
{
    /// <summary>How far up a card must be pulled to be bought.</summary>
    public const float BuyRise = 270;

    const float LockedShade = 145 / 255f, StarKind = 12;

    public float Coin;
    public bool Lock;
    public int NeedLevel, Exp;
    public bool isDrag;
    public Vector3 StartPos, m_offset;
    [NotCopied] bool opening;
    [NotCopied] Tween? goingBack;

    static AppData Save => AppData.Instance;

    static CollectDlg Dialog => UIManager.Instance.GetDlg<CollectDlg>()!;

    int LevelsShort => NeedLevel - Save.showPoint - 1;

    public void InitInfo(CollectItemInfo card)
    {
        (Coin, Lock, NeedLevel, Exp) = (card.Coin, card.Lock, card.NeedLevel, card.Exp);
        Node.SetActive(true);
        effectLock.SetActive(false);
        isDrag = Lock;
        needLevel.Node.SetActive(LevelsShort > 0);
        if (LevelsShort > 0)
        {
            int levels = LevelsShort;
            FollowedText.Say(needLevel, () => string.Format(UIManager.Instance.FreshLuange("再闯{0}关") ?? "再闯{0}关", levels));
        }
    }

    protected override void OnStart() => SetInfo();

    public void SetInfo()
    {
        if (Coin <= 0)
        {
            Log.Error("没有获取数据");
            return;
        }
        CoinText.Text = $"{Coin}";
        int exp = Exp;
        FollowedText.Say(text_Exp, () => $"{UIManager.Instance.FreshLuange("你将会获得") ?? "你将会获得"}{exp}");
        float shade = Lock ? LockedShade : 1;
        face.Color = new Color(shade, shade, shade);
        LockObj.SetActive(Lock);
        UnLockObj.SetActive(!Lock);
    }

    public bool IsLockLevel() => LevelsShort > 0;

    public void OnBtnListener()
    {
        if (IsLockLevel())
        {
            SoundManager.Instance.Play(SoundId.CollectSelect);
            new DragInfo { Coin = Coin, Type = true, NeedLevel = LevelsShort }.Show();
            return;
        }
        if (opening)
            return;
        if (LockObj.ActiveSelf)
        {
            SoundManager.Instance.Play(SoundId.CollectLock);
            Log.Info("解锁");
            UnlockItem();
            return;
        }
        SoundManager.Instance.Play(SoundId.CollectSelect);
        if (Coin <= Save.goldNum)
        {
            Log.Info("显示金币");
            ActiveSelf();
        }
        else if (!Moving)
        {
            // Resting in its slot, whether or not it has been pulled before, it says how much gold it still wants.
            ShowNote(Bubble);
            lessCoin.Text = $"{Coin - Save.goldNum}";
        }
    }

    /// <summary>Opens the card's lock for nothing; the lock's clip plays first. A second tap meanwhile opens nothing more.</summary>
    public void UnlockItem()
    {
        if (opening)
            return;
        opening = true;
        Dialog.effectYanhua.SetActive(false);
        button.Interactable = false;
        if (ParkStory.At(1011))
        {
            GuideMaskManager.Instance?.DisMask();
            ParkStory.HideTalk();
        }
        var clips = Node.Get<ClipPlayer>();
        clips.Restart("collectLock");
        Run(UIManager.Instance.AnimListener(clips, "collectLock", () =>
        {
            LockObj.SetActive(false);
            UnLockObj.SetActive(true);
            face.Color = Color.White;
            effectLock.SetActive(true);
            // Only an open card can be pulled: one pulled while its lock opens would be bought before it is shown open.
            isDrag = false;
            button.Interactable = true;
            opening = false;
            Dialog.SaveLockInfo();
            GuideManager.Instance?.InitStep(1021, 1);
            GuideManager.Instance?.InitStep(1030, 1);
            Dialog.PointAtFirstCard();
        }));
    }

    public void ShowNoMoeny()
    {
        new DragInfo { Type = false, Coin = Coin - Save.goldNum }.Show();
        GoBack(1);
    }

    /// <summary>Only this card shows its experience badge, which stands where the row's "drag a card up" does: that goes meanwhile.</summary>
    public void ActiveSelf() => ShowNote(Image_Exp);

    /// <summary>
    /// One note stands over the row at a time, the last tapped card's: what it brings, or the gold it still wants. The row's
    /// "drag a card up" and the other cards' notes, which stand at the same height, go meanwhile.
    /// </summary>
    void ShowNote(Node note)
    {
        foreach (var card in Dialog.itemList)
            if (card.TryGet<dragItemUI>() is { } other)
            {
                other.Image_Exp.SetActive(false);
                other.Bubble.SetActive(false);
            }
        note.SetActive(true);
        Dialog.dragHint.SetActive(false);
    }

    public void EenableButton(bool enable) => button.Enabled = enable;

    bool held;

    /// <summary>The card is in the player's finger, or on its way back to its slot.</summary>
    public bool Moving => held || goingBack is { IsDone: false };

    void IDragHandler.OnDragStart()
    {
        if (isDrag)
            return;
        held = true;
        // In the finger and on its way back it draws over the cards beside it, not under those after it in the row.
        Node.MoveToFront();
        // A card caught on its way back is measured from its slot still, not from where the finger caught it.
        if (goingBack is { IsDone: false })
            goingBack.Stop();
        else
            StartPos = Node.LocalPosition;
        m_offset = Node.Position - Canvas.ScreenToWorld(Pointer.Position).WithZ(Node.Position.Z);
        EenableButton(false);
    }

    // A pull begun while the card could not be pulled (its lock still opening) stays a pull of nothing to its end.
    void IDragHandler.OnDrag()
    {
        if (isDrag || !held)
            return;
        Node.Position = Canvas.ScreenToWorld(Pointer.Position).WithZ(Node.Position.Z) + m_offset;
        UnLockObj.SetActive(false);
    }

    void IDragHandler.OnDragEnd()
    {
        if (!held)
            return;
        held = false;
        if (isDrag)
            return;
        SoundManager.Instance.Play(SoundId.CollectSong);
        UnLockObj.SetActive(true);
        if (JudgePosMove())
            TryBuy();
        else
        {
            GoBack(0.5f);
            SoundManager.Instance.Play(SoundId.CollectBack);
        }
        EenableButton(true);
    }

    void GoBack(float seconds) => goingBack = Node.MoveLocalTo(StartPos, seconds).Eased(Ease.OutCubic);

    /// <summary>Only the rise counts, not the sideways movement.</summary>
    public bool JudgePosMove() => Node.LocalPosition.Y - StartPos.Y >= BuyRise;

    void TryBuy()
    {
        if (Coin > Save.goldNum)
        {
            ShowNoMoeny();
            return;
        }
        // The card before it in the row, by the row's own order: a card lifted draws last among them.
        int place = Dialog.itemList.IndexOf(Node);
        if (place > 0 && Dialog.itemList[place - 1].ActiveSelf)
        {
            FlowUi.Toast("请按照顺序解锁");
            GoBack(1);
            return;
        }
        Buy();
    }

    void Buy()
    {
        var dialog = Dialog;
        int type = dialog.buildType;
        var hub = MainLayer.Instance;
        hub.refreshUiHandler_Gold?.Invoke(-(int)MathF.Round(Coin, MidpointRounding.ToEven));
        Save.collectDragInfo[type]++;
        int bought = Save.collectDragInfo[type];
        if (dialog.StarList.ElementAtOrDefault(bought - 1) is { } star)
            UIManager.Instance.CollectCoinParkTriffic1(UIManager.Instance.Node, star, 1, 1, (int)StarKind, () => dialog.RefeshStar(null), true);
        bool isfull = Exp + MainLevel.Instance.levelExpNow >= MainLevel.Instance.levelExpMax;
        if (isfull)
        {
            hub.MaskUI.Node.SetActive(true);
            UIManager.Instance.HideDlg<CollectDlg>();
        }
        dialog.ExpFlyDrag(Exp, isfull);
        SoundManager.Instance.Play(SoundId.ReduceCoin);
        Log.Info("成功放入");
        Node.SetActive(false);
        dialog.SetDragAnima(Node, () => Landed(dialog, type, bought));
    }

    static void Landed(CollectDlg dialog, int type, int bought)
    {
        var building = BuildingRootManager.Instance.Placed.FirstOrDefault(placed => placed.buildingsInfo.buildingType == type);
        building?.ShowCollectItem(() => dialog.effectYanhua.SetActive(true));
        dialog.DragItem.SetActive(false);
        var save = AppData.Instance;
        switch ((BuildingType)type)
        {
            case BuildingType.SpinningFying:
                save._relockSpinningFyings++;
                MainLayer.Instance.RefreshTask();
                break;
            case BuildingType.SupperBumperCar:
                save._relockSupperBumperCars++;
                MainLayer.Instance.RefreshTask();
                break;
            case BuildingType.GoKard:
                save._relockGoKardCars++;
                break;
        }
        if (GameInfo.Instance.isTraffic)
        {
            SetManagerInfo(bought, type);
            SetCatBubble(bought, type);
        }
        MainLayer.Instance.CheckAchieveTip(9);
    }

    /// <summary>The pastry cook's wish for this step of the collection is met, and the first row that asks for it.</summary>
    public static void SetManagerInfo(int starNum, int buildType)
    {
        var rows = ConfigManager.Instance.catBuildConfig.list_Masterinfos;
        var save = AppData.Instance;
        var controller = BuildingController.Instance;
        if (controller.masterYieldIndex >= 0 && controller.masterYieldIndex < rows.Count)
        {
            var wish = rows[controller.masterYieldIndex];
            if (wish.isCollect == 1 && wish.buildType == buildType && wish.CollectStep == starNum)
            {
                save.masterYieldInfo[controller.masterYieldIndex] = true;
                controller.InitMasterBuild(buildType);
            }
        }
        int first = rows.FindIndex(wish => wish.buildType == buildType && wish.CollectStep == starNum);
        if (first >= 0 && first < save.masterYieldInfo.Count)
            save.masterYieldInfo[first] = true;
    }

    /// <summary>Every visitor who waited for this step of the collection is satisfied.</summary>
    public static void SetCatBubble(int starNum, int buildType)
    {
        if (!PeopleManager.Instance.Exists())
            return;
        foreach (var cat in PeopleManager.Instance.list_Peoples.Select(node => node.TryGet<CatAnimationEvent>()).OfType<CatAnimationEvent>().ToList())
        {
            int wish = cat.catBubbleInfoList.FindIndex(info => info.buildType == buildType && info.CollectStep == starNum);
            if (wish < 0)
                continue;
            cat.catBubbleInfoList.RemoveAt(wish);
            TargetEventManager.instance.catBubbleList.Remove(cat);
            BuildingController.Instance.InitCatBuild(cat);
            cat.RefeshBubbleInfo();
        }
    }
}
