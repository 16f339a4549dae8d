namespace Velmira;

/// <summary>The bubble over a building whose income is ready: it follows the building on screen, and a tap collects.</summary>
public sealed partial class ProfitUpdate : Component
{
    const int FlyingIcons = 10;

    public ProfitType profitType;
    public bool isCoinProfit = true;
    public Node coinProfit = null!, diaProfit = null!;
    public Image bg = null!;

    /// <summary>The bubble's tail, pointing down at its building.</summary>
    [NotCopied] Node? tail;

    Node? Tail => tail ??= bg.Node.TryFind(BubbleTail.Name);
    public Node coinPos = null!;
    public Node? Target;
    public Vector3 worldPoint, screenPoint;
    public Label showCoin = null!;
    public Buildings? buildings;
    public bool isBool;
    public Button getBtn = null!;
    [NotCopied] (int Coins, string? Text) shown;

    /// <summary>True where this building's income is paid in diamonds: the base rides in the traffic mode.</summary>
    public static bool PaysDiamonds(int type) => GameInfo.Instance.isTraffic && Buildings.IsOnBase(type);

    protected override void OnActivate()
    {
        int type = buildings?.buildingsInfo.buildingType ?? 0;
        isCoinProfit = !PaysDiamonds(type);
        if (isCoinProfit && MainLayer.Instance.Exists())
            MainLayer.Instance.btn_AllCoin.SetActive(true);
        coinProfit.SetActive(isCoinProfit);
        diaProfit.SetActive(!isCoinProfit);
        bool ownIncome = profitType == ProfitType.BuildingProfit;
        bg.Enabled = ownIncome;
        showCoin.Node.SetActive(ownIncome);
        coinPos.LocalPosition = ownIncome ? new Vector3(0, 2, 0) : new Vector3(0, -60, 0);
        isBool = false;
        getBtn.ClearListeners();
        Follow();
    }

    protected override void OnLateTick()
    {
        Follow();
        // The bubbles stand over the hub's buttons, so they step aside for whatever panel or dialog covers the park; where
        // the building stands behind a counter, a button or another ride's bubble, the bubble moves the shortest way clear of it.
        Node.LocalScale = new Vector3(ParkView.InPlainView ? 1 : 0);
        if (MainLayer.Instance.Exists() && Node.LocalScale.X > 0)
            MainLayer.Instance.StandIncome(Node, Rect.Around(screenPoint.XY(), bg.Node.Size));
        if (Node.LocalScale.X > 0 && buildings is { } building && building.profitUpdate == this
            && BuildingRootManager.Instance.Exists() && building.Node.Parent == BuildingRootManager.Instance.Node)
            EnterShown();
    }

    /// <summary>Whether a screen area lies under one of the buildings' bubbles shown now (income, or a mood), which are drawn over the cats' bubbles.</summary>
    public static bool Covers(Rect area) => Over(area) is not null;

    /// <summary>The first of the buildings' bubbles shown now that a screen area lies under.</summary>
    public static Rect? Over(Rect area)
    {
        if (IncomesEntered)
            foreach (var income in shownIncomes)
                if (income.Overlaps(area))
                    return income;
        // The waiting seat's and the capsule machine's moods are drawn over the cats' bubbles too; they are few, and are
        // looked at once a pass.
        if (moodAreas.Renew() && UIManager.Instance.Exists())
            foreach (var mood in UIManager.Instance.buildEmjoyList)
                if (mood is { IsActive: true } && mood.LocalScale.X > 0)
                    for (int f = 0; f < mood.Children.Count; f++)
                        if (mood.Children[f] is { IsActive: true } face)
                            moodAreas.Add(Canvas.ScreenRect(face));
        return moodAreas.FirstOver(area);
    }

    // Each of the cats' bubbles asks at the frame's end, once the incomes have taken their places in the late ticks: each
    // income enters its area there as it stands, rather than all thirty being looked up again for the first question.
    static readonly List<Rect> shownIncomes = [];
    static (int Frame, int Pass) entered = (-1, -1);

    // Entered in this frame's late ticks: the passes go on counting from one game to the next, the frames start again.
    static bool IncomesEntered => entered.Frame == Clock.Frame && Stage.Pass - entered.Pass <= 1;
    static readonly FrameAreas moodAreas = new(eachPass: true);

    void EnterShown()
    {
        if (!IncomesEntered || entered.Pass != Stage.Pass)
        {
            entered = (Clock.Frame, Stage.Pass);
            shownIncomes.Clear();
        }
        // The tail that points down at the building is part of the bubble.
        shownIncomes.Add(Tail is { IsActive: true } tail ? Canvas.ScreenRect(bg.Node).Union(Canvas.ScreenRect(tail)) : Canvas.ScreenRect(bg.Node));
    }

    /// <summary>Shows the bubble exactly while the building's income waits and its kind earns any.</summary>
    public void CheckShowInfo() =>
        Node.SetActive(buildings is { isFull: true } building && !Buildings.WithoutIncome.Contains(building.buildingsInfo.buildingType));

    public void HideInfo() => Node.SetActive(false);

    /// <summary>Stands over the building's anchor, higher as the camera rises.</summary>
    public void Follow()
    {
        if (!Target.Exists() || buildings is null || CameraManager.Instance?.CurCamera is not { } view)
            return;
        if (profitType == ProfitType.BuildingProfit)
        {
            if (!isBool)
            {
                isBool = true;
                getBtn.AddListener(Collect);
            }
            // Made again only when the income or the label has changed.
            if (buildings._coinProfit != shown.Coins || !ReferenceEquals(showCoin.Text, shown.Text))
                shown = (buildings._coinProfit, showCoin.Text = $"{buildings._coinProfit}");
        }
        var anchor = Target.Children.Count > 3 ? Target.Children[3].Position : Target.Position;
        float c = buildings.Centre.Y, k = view.Node.LocalPosition.Y;
        worldPoint = new Vector3(anchor.X, anchor.Y + c + 1.2f + (k - 5) * c / 12, anchor.Z);
        screenPoint = new Vector3(view.WorldToScreen(worldPoint), 0);
        Node.Position = Canvas.ScreenToWorld(screenPoint.XY()).WithZ(Node.Position.Z);
    }

    void Collect()
    {
        if (buildings is null)
            return;
        int amount = buildings.GetCoin();
        ProfitShowInfo.PopAmount(Node.Position, amount);
        if (amount <= 0)
            return;
        if (isCoinProfit)
        {
            Log.Info("点击图标领取...");
            MapContral.Instance.CheckisFull();
        }
        ProfitShowInfo.FlyIncome(coinPos, amount, isCoinProfit, null);
        AppData.Instance._getProfitTimes++;
        if (MainLayer.Instance.Exists())
            MainLayer.Instance.RefreshTask();
    }

    /// <summary>A cream bubble with the coin (or diamond) and the amount, pointing down at its building.</summary>
    public static Node Build()
    {
        var bubble = new ProfitUpdate();
        var face = Bubble(132, 70);
        bubble.bg = face;
        var button = face.AsButton("ProfitBubble", null);
        bubble.getBtn = button;
        bubble.coinPos = Group("coinPos").At(0, 2);
        bubble.coinProfit = Icon("coin", 52).Named("coin").At(-32, 2).Node;
        bubble.diaProfit = Icon("diamond", 52).Named("diamond").At(-32, 2).Node;
        bubble.showCoin = Value("0", 28, 70).At(26, 2);
        bubble.showCoin.Outline = Tone.Cream.Base;
        return Group("profit", button.With(bubble.coinPos, bubble.coinProfit, bubble.diaProfit, bubble.showCoin))
            .Playing(Motion.Bob(6, 1.4f, path: "ProfitBubble"))
            .Having(bubble);
    }
}
