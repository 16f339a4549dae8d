namespace Velmira;

/// <summary>
/// One ride's collection: its name, a star for each card, the cards still to buy and the gift box. A card bought is pulled up
/// onto the ride, which gains the piece it shows; when every card is in, the box opens the ride's gift.
/// </summary>
public sealed partial class CollectDlg : BaseDlg
{
    CollectDlg() => id = DlgId.CollectDlg;

    /// <summary>How far the panels slide in, and how long it takes.</summary>
    const float LowerSlide = 225, UpperSlide = 229, CloseSlide = 100, SlideSeconds = 0.3f;

    const int CardsWithoutRow = 4;
    static readonly Vector3 GiftRest = new(150, -7, 0);

    public int buildType, giftLenth;
    public List<Node> itemList = [];

    static AppData Save => AppData.Instance;

    /// <summary>The standing building of the dialog's type.</summary>
    Buildings? Building => BuildingRootManager.Instance.Exists() ? BuildingRootManager.Instance.Placed.FirstOrDefault(building => building.buildingsInfo.buildingType == buildType) : null;

    public override void OnShow(object? param)
    {
        if (!GameInfo.Instance.isTraffic)
            BuildingController.Instance.HideInfo();
        // One panel at a time over the cards: a building's income panel left open goes, unless it waits for the cards to close.
        if (BuildingController.Instance.ProfitShow is { afterCollection: false } open)
            open.Node.SetActive(false);
        // The name board and the cards stand where the hub's counters and buttons do: all of the hub steps aside, as it
        // comes back when the collection closes.
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(true, 1, false, null);
        CleanCollectScreen(true);
        base.OnShow(param);
        buildType = param is int type ? type : param is BuildingType kind ? (int)kind : 0;
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(buildType);
        nameTest.Text = row is null ? "" : UIManager.Instance.FreshLuange(row.name) ?? row.name;
        giftLenth = GetLenth();
        ShowStar(giftLenth);
        if (Save.collectDragInfo[buildType] < giftLenth)
            collectItemPanel.SetInfo(giftLenth);
        closeBtn.Interactable = true;
        dragHint.SetActive(!itemList.Any(card => card.TryGet<dragItemUI>()?.Image_Exp.ActiveSelf == true));
        SetBuildAnima(false);
        foreach (int step in (int[])[1020, 1029, 1034])
            GuideManager.Instance?.InitStep(step, 1);
        if (GameInfo.Instance.isTraffic && !Save.isGuideSpining && Save.guideType > 15 && GuideManager.Instance is { } guide)
        {
            guide.Step = 5001;
            guide.SetStep(5001);
        }
        MapContral.Instance.ShowPeople(false);
        Run(StoryOnOpen());
    }

    public override void OnHide(Action? ac = null)
    {
        if (BuildingController.Instance.ProfitShow is { } income)
        {
            income.afterCollection = false;
            income.Node.SetParent(BuildingController.Instance.firParent);
            income.Node.SetActive(false);
        }
        effectYanhua.SetActive(false);
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.CleanScreen(false, 1, false, null);
        CleanCollectScreen(false);
        WordImage.SetActive(false);
        DesItem();
        if (CameraManager.Instance is { } camera)
        {
            var at = camera.CameraRoot.Position;
            camera.MoveCameraToPositionReback(at.X, 0, at.Z);
        }
        if (!GameInfo.Instance.isTraffic)
            BuildingController.Instance.CheckShowInfo();
        MapContral.Instance.ShowPeople(true);
        SetBuildAnima(true);
        base.OnHide(ac);
    }

    /// <summary>The number of cards: the entries of the ride's price list, the last row for the ride counting; 4 without one.</summary>
    public int GetLenth() => Row(buildType) is { } row ? row.Coin.Split(';').Length : CardsWithoutRow;

    public static CollectInfo? Row(int type) => ConfigManager.Instance.collectConfig.list_infos.LastOrDefault(info => info.buildingType == type);

    /// <summary>Whether the ride's next card can be had now: its level reached and its price in hand.</summary>
    public static bool NextCardInReach(int type)
    {
        if (Row(type) is not { } row)
            return false;
        int next = Save.collectDragInfo[type];
        string[] coins = row.Coin.Split(';'), levels = row.needLevel.Split(';');
        return next < coins.Length && CollectItemPanel.Number(levels.ElementAtOrDefault(next)) <= Save.showPoint + 1
            && CollectItemPanel.Number(coins[next]) <= Save.goldNum;
    }

    public void ShowStar(int length)
    {
        int bought = Save.collectDragInfo[buildType];
        for (int i = 0; i < StarList.Count; i++)
            StarList[i].SetActive(i < bought);
        for (int i = 0; i < starActiveList.Count; i++)
            starActiveList[i].SetActive(i < length);
        ShowFinshBtn(bought, Save.collectFinashInfo[buildType]);
    }

    public void RefeshStar(Action? callback)
    {
        ShowStar(giftLenth);
        callback?.Invoke();
    }

    /// <summary>The box waits closed, then plays and offers the finish, then goes once the gift is taken.</summary>
    public void ShowFinshBtn(int bought, bool finished)
    {
        var box = iconGift.Node;
        var clip = iconGift.Node.Children[0].Get<ClipPlayer>();
        if (bought < giftLenth && !finished)
        {
            (box.LocalPosition, box.LocalScale) = (GiftRest, Vector3.One);
            box.SetActive(true);
            ResetAni(clip, "boxIdleAnima1");
            Btn_Finash.Node.SetActive(false);
            downPanel.SetActive(true);
        }
        else if (bought == giftLenth && !finished)
        {
            (box.LocalPosition, box.LocalScale) = (GiftRest, Vector3.One);
            box.SetActive(true);
            clip.Play("boxIdleAnima1");
            Btn_Finash.Node.SetActive(true);
            downPanel.SetActive(false);
        }
        else if (bought == giftLenth && finished)
        {
            (box.LocalPosition, box.LocalScale) = (GiftRest, Vector3.One);
            box.SetActive(false);
            Btn_Finash.Node.SetActive(false);
            downPanel.SetActive(false);
        }
    }

    /// <summary>Leaves the clip's first frame showing.</summary>
    public static void ResetAni(ClipPlayer animation, string clip)
    {
        animation.Stop();
        animation.Pose(clip, 0);
    }

    /// <summary>The ride stands still while the dialog is open, and goes with all its pieces once it closes.</summary>
    public void SetBuildAnima(bool isMove)
    {
        if (Building is not { } building)
            return;
        int bought = Save.collectDragInfo[buildType];
        var animator = building.Node.Children[0].TryGet<Animator>();
        if (!isMove)
        {
            building.collectListPeople.ForEach(figure => figure.SetActive(false));
            for (int i = 0; i < building.collectListItem.Count; i++)
                building.collectListItem[i].SetActive(i < bought);
            if (animator is not null)
            {
                animator.Speed = 0;
                animator.Play(RideMotion.Still);
            }
            return;
        }
        if (bought == 0)
            return;
        for (int i = 0; i < bought; i++)
        {
            if (i < building.collectListPeople.Count)
                building.collectListPeople[i].SetActive(true);
            if (i < building.collectListItem.Count)
                building.collectListItem[i].SetActive(true);
        }
        if (animator is not null)
        {
            animator.Play(RideMotion.Moving);
            animator.Speed = 1;
        }
    }

    /// <summary>The panels slide in (or out) behind a short input block.</summary>
    public void CleanCollectScreen(bool go)
    {
        UIManager.Instance.Mask1?.SetActive(true);
        downPanel.MoveLocalYTo(downRest.Y + (go ? 0 : -LowerSlide), SlideSeconds).Eased(Ease.OutCubic).Settles(downPanel).OnDone(() =>
        {
            ColliderBg.Interactable = go;
            UIManager.Instance.Mask1?.SetActive(false);
        });
        topPanel.Node.MoveLocalYTo(topRest.Y + (go ? 0 : UpperSlide), SlideSeconds).Eased(Ease.OutCubic).Settles(topPanel.Node);
        closeBtn.Node.MoveLocalXTo(closeRest.X + (go ? 0 : -CloseSlide), SlideSeconds).Eased(Ease.OutCubic).Settles(closeBtn.Node);
    }

    /// <summary>A bought card's copy flies onto the piece it adds to the ride.</summary>
    public void SetDragAnima(Node card, Action? callback)
    {
        int bought = Save.collectDragInfo[buildType];
        if (bought <= 0 || Building is not { } building || bought - 1 >= building.collectListItem.Count || CameraManager.Instance?.CurCamera is not { } view)
        {
            callback?.Invoke();
            return;
        }
        var piece = building.collectListItem[bought - 1];
        var target = Canvas.ScreenToWorld(view.WorldToScreen(piece.Position));
        DragItem.Position = card.Position;
        DragItemAnimIcon.Sprite = card.TryFind("Picture")?.TryGet<Image>()?.Sprite ?? DragItemAnimIcon.Sprite;
        DragItem.SetActive(true);
        MoveDrag(card.Position, target.WithZ(card.Position.Z), DragItem, callback);
    }

    /// <summary>A curve over the top, 0.5 s, easing in.</summary>
    public void MoveDrag(Vector3 from, Vector3 to, Node item, Action? callback)
    {
        var middle = new Vector3(from.X + (to.X - from.X) * 0.5f, from.Y + 1.5f, from.Z);
        item.FollowPath([from, middle, to], 0.5f).Eased(Ease.InSine).OnDone(() =>
        {
            SoundManager.Instance.Play(SoundId.CollectPut);
            callback?.Invoke();
        });
        item.ScaleTo(0.5f, 0.5f).Eased(Ease.InSine);
    }

    /// <summary>The card's experience flies to the park level; a card that fills the level has closed the dialog already.</summary>
    public void ExpFlyDrag(int exp, bool isfull)
    {
        ExpFly.Instance.Move(exp, () =>
        {
            SoundManager.Instance.Play(SoundId.addExp);
            if (isfull)
                ExpFly.Instance.Effect.SetActive(false);
            else
                ExpFly.Instance.Run(ExpFly.Instance.EffectDis());
            MainLayer.Instance.MaskUI.Node.SetActive(false);
            GuideManager.Instance?.InitStep(1022, 1);
            GuideManager.Instance?.InitStep(1035, 1);
            if (ParkStory.At(1011))
            {
                MainLayer.Instance.WaitShow();
                MainLayer.Instance.hideObjs.ForEach(item => item.SetActive(false));
                GuideManager.Instance?.FingerAnima?.SetActive(false);
                UIManager.Instance.HideDlg<CollectDlg>();
            }
        });
    }

    /// <summary>The cards still showing go: every child of the row from the second on.</summary>
    public void DesItem()
    {
        if (!itemCtrlObj.IsActive)
            return;
        foreach (var card in itemCtrlObj.Children.Skip(1).ToList())
            card.Destroy();
        itemList.Clear();
    }

    public void SaveLockInfo() => Save.collectUnlockInfo[buildType]++;

    /// <summary>The card's picture: the place of its price in the ride's price list.</summary>
    public int CheckSprite(int type, CollectItemInfo card)
    {
        if (Row(type) is not { } row)
            return 0;
        int index = Array.IndexOf(row.Coin.Split(';'), card.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Math.Max(0, index);
    }

    /// <summary>Makes the cards one a frame.</summary>
    public IEnumerator CreateCollectItem(List<CollectItemInfo> cards, Node parent, int type)
    {
        itemList.Clear();
        for (int i = 0; i < cards.Count; i++)
        {
            var record = cards[i];
            var card = CollectItem.Node.Copy(parent);
            card.LocalPosition = CardPlace(i, cards.Count);
            card.SetActive(true);
            var item = card.Get<dragItemUI>();
            item.InitInfo(record);
            if (collectItemPanel.Pictures(type) is { Count: > 0 } pictures)
                item.picture.Sprite = pictures[Math.Min(CheckSprite(type, record), pictures.Count - 1)];
            itemList.Add(card);
            yield return null;
        }
    }

    public void OnBtnListerner(Node go)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        TargetEventManager.instance.ActiveTargetBubble(false);
        switch (go.Name)
        {
            case "Button_Back":
                if (ParkStory.At(1011))
                    return;
                var income = BuildingController.Instance.ProfitShow;
                bool incomeWaits = income is { afterCollection: true, buildings: not null };
                UIManager.Instance.HideDlg<CollectDlg>();
                // The ride's income panel, which the tap that opened the cards held back, comes once they are put away.
                if (incomeWaits)
                    income!.Node.SetActive(true);
                break;
            case "TopPanel":
                GuideManager.Instance?.InitStep(5001, 1);
                WordImage.SetActive(true);
                break;
            case "Btn_Finash":
                iconGift.Node.MoveLocalTo(new Vector3(0, -500, 0), 0.5f).Eased(Ease.InSine).OnDone(() =>
                {
                    UIManager.Instance.ShowDlg<GiftDlg>((BuildingType)buildType);
                    UIManager.Instance.HideDlg<CollectDlg>();
                });
                break;
            case "GiftPanel":
                ShowGiftPanel(false);
                UIManager.Instance.HideDlg<CollectDlg>();
                break;
            case "Btn_Get":
                GetGift();
                break;
        }
    }

    public void ShowGiftPanel(bool show)
    {
        topPanel.Node.SetActive(!show);
        downPanel.SetActive(!show);
        Btn_Finash.Node.SetActive(!show);
        giftPanel.SetActive(show);
        (giftItem_1.LocalPosition, giftItem_1.LocalScale) = (item1Pos, Vector3.One);
        (giftItem_2.LocalPosition, giftItem_2.LocalScale) = (item2Pos, Vector3.One);
    }

    public void GetGift()
    {
        Log.Info("领取奖励成功");
        MoveToTarget();
    }

    public void MoveToTarget()
    {
        void Fly(Node item, Node target, bool closes)
        {
            item.ScaleTo(0, 1).Eased(Ease.Linear);
            item.MoveTo(target.Position, 1).Eased(Ease.Linear).OnDone(closes ? () =>
            {
                giftPanel.SetActive(false);
                UIManager.Instance.HideDlg<CollectDlg>();
            }
            : null);
        }

        if (Target.Count >= 1)
            Fly(giftItem_1, Target[0], closes: true);
        if (Target.Count >= 2)
            Fly(giftItem_2, Target[1], closes: false);
    }

    IEnumerator StoryOnOpen()
    {
        yield return Wait.Seconds(0.5f);
        PointAtFirstCard();
    }

    /// <summary>
    /// At the ride's side scene, the story's finger and light on the first card: as the dialog opens, and again once a tap has
    /// opened the card's lock, which takes them down while its clip plays.
    /// </summary>
    public void PointAtFirstCard()
    {
        if (!ParkStory.At(1011) || itemList.Count == 0)
            return;
        BuildingController.Instance.ProfitShow?.Node.SetActive(false);
        ParkStory.HideTalk();
        UIManager.Instance.ShowDlg<TalkDlg>();
        if (UIManager.Instance.GetDlg<TalkDlg>()?.finger2 is { } finger)
        {
            finger.SetActive(true);
            finger.Position = itemList[0].Position;
            Log.Info($"{finger.Position}");
        }
        GuideMaskManager.Instance?.SetTarget(itemList[0], Camera.Main, 2, true);
    }
}

/// <summary>Makes the cards still to buy of the dialog's ride.</summary>
public sealed partial class CollectItemPanel : Component
{
    public static CollectItemPanel? Instance;

    public List<CollectItemInfo> list_CollectPanelItem = [];
    public Node ItemCtrlContent = null!;
    public List<Sprite> spingFlyList = [], bumperCarList = [], GoCarList = [];
    public CollectDlg dialog = null!;

    protected override void OnCreate() => Instance = this;

    public void SetInfo(int length) => AddInfo(length, InitInfo);

    /// <summary>The cards from the first not bought; those below the number of opened locks come open.</summary>
    public void AddInfo(int length, Action? callback)
    {
        list_CollectPanelItem.Clear();
        int type = dialog.buildType;
        var row = CollectDlg.Row(type);
        string[] coins = row?.Coin.Split(';') ?? new string[length], levels = row?.needLevel.Split(';') ?? new string[length], exps = row?.Exp.Split(';') ?? new string[length];
        int opened = AppData.Instance.collectUnlockInfo[type], bought = AppData.Instance.collectDragInfo[type];
        for (int i = bought; i < length; i++)
            list_CollectPanelItem.Add(new CollectItemInfo
            {
                Coin = Number(coins.ElementAtOrDefault(i)),
                Lock = i >= opened,
                NeedLevel = (int)Number(levels.ElementAtOrDefault(i)),
                Exp = (int)Number(exps.ElementAtOrDefault(i)),
            });
        callback?.Invoke();
    }

    public void InitInfo() => dialog.Run(dialog.CreateCollectItem(list_CollectPanelItem, ItemCtrlContent, dialog.buildType));

    public List<Sprite>? Pictures(int type) => (BuildingType)type switch
    {
        BuildingType.SpinningFying => spingFlyList,
        BuildingType.SupperBumperCar => bumperCarList,
        BuildingType.GoKard => GoCarList,
        _ => null,
    };

    internal static float Number(string? text) => float.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out float value) ? value : 0;
}
