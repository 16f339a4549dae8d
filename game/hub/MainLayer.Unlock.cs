/*
 * Opens the left, right or centre park area through a timed cut-scene and keeps two from running
 * at once. The LockPart methods claim isUnlocking, play the house clip or a broom, then run Sweep,
 * which hides things puff by puff, fades the covers and darkens MaskUI. From there the fades'
 * callbacks carry on: Jump moves the camera and swaps map objects under the black, and Opened
 * lifts the mask, starts what follows and frees isUnlocking. The node fields that Build fills must
 * be set before this runs.
 */
namespace Velmira;

// The cut-scenes that open a park area: a broom sweeps, the old things vanish in puffs, the cover fades, and the screen goes
// black while the camera jumps to the opened area.
public sealed partial class MainLayer
{
    /// <summary>
    /// All are seconds. With four puffs a right-area opening takes 3 + 4 × 0.2 + 2 + 1 + 1 = 7.8
    /// seconds, as BlackFade is spent once to darken and once to clear.
    /// </summary>
    const float BroomSeconds = 3, PuffEvery = 0.2f, CoverFade = 2, BlackFade = 1;

    /// <summary>
    /// The order matters: Left is 0, Right 1 and Centre 2, and these index both lockAreaCounted and
    /// Map.areaList.
    /// </summary>
    enum Area
    {
        Left,
        Right,
        Centre,
    }

    /// <summary>
    /// Thing i vanishes with puff i, and hideMats holds the covers that fade afterwards. The first
    /// two lists may start empty, as DressSweep fills them and they keep what it adds.
    /// </summary>
    public List<Node> ToHideList = [], hideEffectList = [], hideMats = [], ToHideListRight = [], hideEffectListRight = [], hideMatsRight = [];
    public List<Node> ToHideListCenter = [], hideEffectListCenter = [], hideMatsCenter = [];
    public List<Node> housePlayer = [], houseAdmister = [];
    public Node? admister, player;
    public ClipPlayer? houseAnima;

    /// <summary>A cut-scene runs; a second tap on a lock meanwhile is ignored.</summary>
    public bool isUnlocking;

    static MapContral Map => MapContral.Instance;

    /// <summary>The story's opening of the left area, after the house is built.</summary>
    public void LockPartBack()
    {
        if (!BeginUnlock())
            return;
        UIManager.Instance.HideDlg<TalkDlg>();
        SetHouse(true);
        admister?.SetActive(false);
        player?.SetActive(false);
        SoundManager.Instance.Play(SoundId.HammerAndHouse);
        // Without a house clip there is no end to wait for, so the sweep starts directly. Just
        // returning would leave isUnlocking set.
        if (houseAnima is null)
        {
            SetHouse(false);
            Run(IEdesHide());
            return;
        }
        houseAnima.Restart("01");
        Run(UIManager.Instance.AnimListener(houseAnima, "01", () =>
        {
            SetHouse(false);
            Run(IEdesHide());
        }));
    }

    /// <summary>The tutorial's opening of the left area.</summary>
    public void LockPartBackPack()
    {
        if (!BeginUnlock())
            return;
        // Unlike BroomAndSweep, this path leaves CameraCanMove alone and hides the house figures
        // once the broom stops.
        Besom.SetActive(true);
        CountArea(Area.Left);
        Run(WaitSecond(BroomSeconds, () =>
        {
            Besom.SetActive(false);
            SetHouse(false);
            Run(IEdesHidePack());
        }));
    }

    public void LockPartBackPackRight() => BroomAndSweep(Area.Right, BesomRight, IEdesHidePackRight);

    public void LockPartBackPackCenter() => BroomAndSweep(Area.Centre, BesomCenter, IEdesHidePackCenter);

    void BroomAndSweep(Area area, Node broom, Func<IEnumerator> sweep)
    {
        if (!BeginUnlock())
            return;
        CountArea(area);
        broom.SetActive(true);
        // Opened sets this back to true for the right and centre areas, the two that come through
        // here.
        CameraManager.Instance?.CameraCanMove = false;
        Run(WaitSecond(BroomSeconds, () =>
        {
            broom.SetActive(false);
            Run(sweep());
        }));
    }

    /// <summary>
    /// Tests and takes the flag in one step; on false the caller must leave at once. Only Opened
    /// releases it, so a chain that stops early would block every later opening.
    /// </summary>
    bool BeginUnlock()
    {
        if (isUnlocking)
            return false;
        isUnlocking = true;
        return true;
    }

    /// <summary>Each area counts once towards the area achievements, however often its cut-scene is started.</summary>
    void CountArea(Area area)
    {
        var counted = _AppData.lockAreaCounted;
        if (counted[(int)area])
            return;
        counted[(int)area] = true;
        _AppData.LockAreaNum++;
    }

    void SetHouse(bool shown)
    {
        foreach (var figure in housePlayer.Concat(houseAdmister))
            figure.SetActive(shown);
    }

    public IEnumerator WaitSecond(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    /// <summary>
    /// The story passes null for the fading step, so it shows no star effect; the other three turn
    /// theirs on as the covers begin to fade.
    /// </summary>
    public IEnumerator IEdesHide() => Sweep(Area.Left, ToHideList, hideEffectList, hideMats, null, () => Jump(Area.Left, story: true));

    public IEnumerator IEdesHidePack() => Sweep(Area.Left, ToHideList, hideEffectList, hideMats, () => starEffect.SetActive(true), () => Jump(Area.Left, story: false));

    public IEnumerator IEdesHidePackRight() => Sweep(Area.Right, ToHideListRight, hideEffectListRight, hideMatsRight, () =>
    {
        starEffectRight.SetActive(true);
        SquirreManager.instance.rightArea.SetActive(false);
    }, () => Jump(Area.Right, story: false));

    public IEnumerator IEdesHidePackCenter() => Sweep(Area.Centre, ToHideListCenter, hideEffectListCenter, hideMatsCenter, () =>
    {
        starEffectCenter.SetActive(true);
        SquirreManager.instance.CenterArea.SetActive(false);
    }, () => Jump(Area.Centre, story: false));

    IEnumerator Sweep(Area area, List<Node> things, List<Node> puffs, List<Node> covers, Action? fading, Action black)
    {
        // Must come first: the loop below runs over the puffs, so a thing without a puff would
        // stay visible.
        DressSweep(things, puffs, covers, AreaMiddle(area));
        for (int i = 0; i < puffs.Count; i++)
        {
            puffs[i].SetActive(true);
            if (i < things.Count)
                things[i].SetActive(false);
            SoundManager.Instance.Play(SoundId.HouseIsGone);
            yield return Wait.Seconds(PuffEvery);
        }
        foreach (var cover in covers)
            cover.FadeTo(0, CoverFade);
        fading?.Invoke();
        // The fades run on their own; this wait of the same length keeps the mask from darkening
        // before the covers are gone.
        yield return Wait.Seconds(CoverFade);
        MaskUI.Node.SetActive(true);
        MaskUI.Color = Color.Black.WithAlpha(0);
        // The coroutine ends with this fade only just started. The rest hangs on the callback, so
        // the end of Sweep does not mean that the area is open.
        MaskUI.FadeTo(1, BlackFade).OnDone(black);
    }

    // The puffs rise close round the area's middle, over its cover, rather than at the edges of the view.
    const float PuffSize = 300, PuffSpread = 1.4f;

    /// <summary>Where the scene sets no things of its own, the pieces of the area's cover vanish, each in a puff of dust
    /// over it.</summary>
    static Vector3 AreaMiddle(Area area) => area switch
    {
        Area.Left => ParkLayout.LockLeft,
        Area.Right => ParkLayout.LockRight,
        _ => ParkLayout.LockCenter,
    };

    void DressSweep(List<Node> things, List<Node> puffs, List<Node> covers, Vector3 middle)
    {
        if (things.Count == 0)
            things.AddRange(covers.SelectMany(cover => cover.Children));
        for (int i = puffs.Count; i < things.Count; i++)
        {
            var puff = FlowArt.Picture("kit/puff", PuffSize, PuffSize).Named($"Puff{i}")
                .Having(new ClipPlayer(new Clip("Puff", 0.8f).Eased(Ease.OutCubic).Scale("", (0, 0.3f), (0.8f, 1.5f)).Fade("", (0, 1), (0.2f, 1), (0.8f, 0))) { AutoPlay = true })
                .Hidden().Node;
            PuffParent.Append(puff);
            puffs.Add(puff);
        }
        for (int i = 0; i < puffs.Count && i < things.Count; i++)
        {
            // Alternates sides and steps outward every two puffs: i = 0, 1, 2, 3 gives x offsets
            // of -1.4, 1.4, -2.8 and 2.8. The world point is then turned into a UI one, because
            // the puffs hang under PuffParent in the hub.
            var at = middle + new Vector3((i % 2 * 2 - 1) * PuffSpread * (i / 2 + 1), 0, 0);
            if (CameraManager.Instance is { } camera)
                puffs[i].LocalPosition = new Vector3(camera.WorldToUI(at.X, at.Y, at.Z), 0);
        }
    }

    void Jump(Area area, bool story)
    {
        switch (area)
        {
            case Area.Left when !story:
                starEffect.SetActive(false);
                Guide.InitStep(1005, 1);
                break;
            case Area.Right:
                starEffectRight.SetActive(true);
                break;
            case Area.Centre:
                starEffectCenter.SetActive(true);
                break;
        }
        // Runs while the mask is fully black, so neither the camera's jump nor the swapped map
        // objects are seen.
        CameraManager.Instance?.CameraRoot.LocalPosition = area switch
        {
            Area.Left => story ? new Vector3(-4.5f, 0, 3) : new Vector3(-4.8f, 0, 7),
            Area.Right => new Vector3(5, 0, 8),
            _ => new Vector3(4.6f, 0, 23.7f),
        };
        (area switch { Area.Left => Map.UnlockLeftOldBuild, Area.Right => Map.UnlockRightOldBuild[0], _ => Map.UnlockCenterOldBuild }).SetActive(false);
        (area switch { Area.Left => Map.LockLeftCollider, Area.Right => Map.LockRightCollider, _ => Map.LockCenterCollider }).SetActive(false);
        Map.areaList[(int)area].SetActive(true);
        MaskUI.FadeTo(0, BlackFade).OnDone(() => Opened(area, story));
    }

    void Opened(Area area, bool story)
    {
        if (area == Area.Right)
        {
            Map.UnlockRightArea(MainLevel.Instance.levelNow, RefeshMesh);
            CameraManager.Instance?.CameraCanMove = true;
            Guide.InitStep(30011, 3002);
        }
        else if (area == Area.Centre)
        {
            Map.UnlockCenterArea(MainLevel.Instance.levelNow, RefeshMesh);
            CameraManager.Instance?.CameraCanMove = true;
            Guide.InitStep(40011, 4002);
        }
        MaskUI.Node.SetActive(false);
        CameraManager.Instance?.isBoundary = false;
        foreach (var hidden in hideObjs)
            hidden.SetActive(true);
        // Released before CheckPlot, so an opening started from there would not be turned away by
        // BeginUnlock.
        isUnlocking = false;
        if (story)
        {
            Map.ShowPeople(true);
            CheckPlot();
        }
    }
}
