namespace Velmira;

// The footprint of a building being placed, its tint, the finger that drags it and the quarter turn.
public sealed partial class Buildings
{
    const float PickReach = 50;

    /// <summary>Tutorial steps that hold the building still while the lesson talks.</summary>
    static readonly HashSet<int> StillSteps = [1007, 1008, 1016, 1017, 1026, 1027, 1042];

    static readonly Vector3 LessonDragSpot = new(1, 0, -10), StoryDragSpot = new(2, 0, -12);

    public Grid[,] grids = new Grid[0, 0];
    public Grid? tempGrid;
    public Vector3 tempGridPos;
    public string? grideID;
    public Orvanto.MapItem? tempCurrentHitTrs, tempLastHitTrs, tempLastHitTrsRebuild;
    public int musicNum;
    public Vector3 movePosMusic;
    public bool isFirstRotate = true;
    public Vector3 isYiedPos;
    public bool isRootBuild;
    public bool isColor;
    [NotCopied] Tween? blockedPulse;

    /// <summary>The tiles a saved record covers. A turned square building is saved with its pivot shift, so it covers x - i.</summary>
    public static IEnumerable<Vector3> Cells(Orvanto.BuildingsInfo info)
    {
        bool backwards = info.isRotation;
        for (int i = 0; i < info.w; i++)
            for (int j = 0; j < info.l; j++)
                yield return new Vector3(info.pos.X + (backwards ? -i : i), 0, info.pos.Z + j);
    }

    /// <summary>Rebuilds the footprint for the current size and draws it.</summary>
    public void InitGrids()
    {
        Drawer?.RemoveGrids(grideID);
        grids = new Grid[Math.Max(1, buildingsInfo.w), Math.Max(1, buildingsInfo.l)];
        CheckGrids(true);
        grideID = Drawer?.AddGrids(grids);
    }

    /// <summary>Places every cell, tests the tile under it and tints the building; every cell gets its own verdict.</summary>
    public bool CheckGrids(bool isNewGrids = false)
    {
        isCanBuild = true;
        ChangeRebuildColor(true);
        bool lifting = isNewGrids && Camera?.gestureType == GestureType.LongTap;
        for (int i = 0; i < grids.GetLength(0); i++)
            for (int j = 0; j < grids.GetLength(1); j++)
            {
                tempGrid = isNewGrids ? grids[i, j] = new Grid(0, 0, 0, true) : grids[i, j];
                tempGridPos = buildingsInfo.isSameSize ? SetGridsPosWithSame(i, j, buildingsInfo.isRotation, isFirstRotate) : SetGridsPos(i, j, buildingsInfo.isRotation);
                tempGrid.pos = tempGridPos;
                // A building just lifted still holds its own tiles until it first moves.
                if (lifting)
                    continue;
                tempGrid.enable = tempEditorPlaneItem is not null && BuildingController.Instance.InspectGrid(tempGridPos, tempEditorPlaneItem);
                isCanBuild &= tempGrid.enable;
                ChangeRebuildColor(isCanBuild && tempGrid.enable);
            }
        return isCanBuild;
    }

    public Vector3 SetGridsPos(int i, int j, bool rotated)
    {
        var at = Node.Position;
        return new Vector3(at.X + (rotated ? -i : i), 0, at.Z + j);
    }

    /// <summary>A square building turns about its corner, so while its shift is applied its cells run back from x.</summary>
    public Vector3 SetGridsPosWithSame(int i, int j, bool rotated, bool firstRotate)
    {
        if (!firstRotate)
            return new Vector3(isYiedPos.X + i, 0, isYiedPos.Z + j);
        var at = Node.Position;
        return new Vector3(at.X + (rotated && isRootBuild ? -i : i), 0, at.Z + j);
    }

    public void ChangeRebuildColor(bool free)
    {
        if (free)
        {
            blockedPulse?.Stop();
            blockedPulse = null;
            isColor = false;
            ResetTint();
            return;
        }
        isColor = true;
        blockedPulse?.Stop();
        blockedPulse = Tween.Number(this, 0, 1, 1.3f, t =>
        {
            var tint = PlacingTint.Mix(BlockedTint, t);
            rebuildMaterl.Tint = tint;
            rebuildMaterl_1.Tint = tint;
        }).Looped(Tween.Forever, backAndForth: true);
    }

    void ResetTint() => (rebuildMaterl.Tint, rebuildMaterl_1.Tint) = (PlacingTint, PlacingTint);

    /// <summary>Turns the building a quarter (or only applies its saved turn); a square one shifts its pivot so that it keeps its tiles.</summary>
    public void RotatingBuildings(bool toggle, bool firstInit = false, Action? callback = null)
    {
        if (toggle)
        {
            buildingsInfo.isRotation = !buildingsInfo.isRotation;
            (buildingsInfo.w, buildingsInfo.l) = (buildingsInfo.l, buildingsInfo.w);
            Guide?.InitStep(1042, 1);
            InitGrids();
        }
        if (buildingsInfo.isRotation)
        {
            Node.LocalAngles = new Vector3(0, -90, 0);
            if (buildingsInfo.isSameSize && !firstInit)
            {
                if (isFirstRotate)
                {
                    isFirstRotate = false;
                    // Loaded with its shift applied, the building's own corner lies l - 1 back.
                    isYiedPos = isRootBuild ? Node.Position - new Vector3(buildingsInfo.l - 1, 0, 0) : Node.Position;
                }
                RotationCallBack(true);
            }
        }
        else
        {
            Node.LocalAngles = Vector3.Zero;
            if (buildingsInfo.isSameSize && !firstInit)
                RotationCallBack(false);
        }
    }

    public void RotationCallBack(bool rotated)
    {
        int shift = buildingsInfo.l - 1;
        if (rotated && !isRootBuild)
        {
            isRootBuild = true;
            Node.LocalPosition = Node.LocalPosition.WithX(Node.LocalPosition.X + shift);
        }
        else if (!rotated && isRootBuild)
        {
            isRootBuild = false;
            Node.LocalPosition = Node.LocalPosition.WithX(Node.LocalPosition.X - shift);
        }
    }

    /// <summary>The grid drawer, on the park's camera.</summary>
    static Draw? Drawer => Stage.Root.GetBelow<Draw>().FirstOrDefault();

    /// <summary>A drag starts afresh: the tile the finger was last over is forgotten.</summary>
    public void ForgetLastHit() => tempLastHitTrs = null;

    /// <summary>Every frame while placing: a drag moves the building tile by tile, a tap makes it jump to the tile.</summary>
    void FollowFinger()
    {
        if (Camera is not { } camera || HeldStill())
            return;
        if (camera.status != CameraStatus.BUILDING)
            tempLastHitTrs = null;
        if (camera.CurCamera is not { } view || Contacts.Cast(view.RayThrough(Pointer.Position), PickReach, mapLayer) is not { } hit
            || hit.Node.TryGet<Orvanto.MapItem>() is not { } tile)
            return;
        tempCurrentHitTrs = tile;
        if ((camera.status != CameraStatus.BUILDING && camera.gestureType != GestureType.Tap) || Pointer.Over is not null)
            return;
        bool storyAllows = GameInfo.Instance.isTraffic || AppData.Instance._plotIndex != 8;
        if (camera.status == CameraStatus.BUILDING && storyAllows)
            DragTo(tile);
        if (!Node.Position.IsNear(isYiedPos, 1e-5f) && buildingsInfo.isSameSize && !isFirstRotate)
        {
            isFirstRotate = true;
            RotatingBuildings(buildingsInfo.isRotation, false);
            Later(0.01f, ReSnap);
        }
        if (camera.gestureType == GestureType.Tap && !camera.isClicking && storyAllows)
        {
            if (buildingsInfo.l == buildingsInfo.w && !isFirstRotate)
            {
                isFirstRotate = true;
                return;
            }
            JumpTo(tile);
        }
        Rebind(tile);
        CheckGrids(false);
    }

    // A lesson holds its building still only where it can be put down: one that stands on a taken spot may be dragged off it.
    bool HeldStill() =>
        (GameInfo.Instance.isGuide && Guide is { } guide && StillSteps.Contains(guide.Step) && isCanBuild) || IsOnBase(buildingsInfo.buildingType)
        || (!GameInfo.Instance.isTraffic && AppData.Instance._plotIndex is 7 or 15 or 23);

    void DragTo(Orvanto.MapItem tile)
    {
        tempLastHitTrs ??= tile;
        if (tile != tempLastHitTrs)
        {
            Node.Position += tile.Node.Position - tempLastHitTrs.Node.Position;
            tempLastHitTrs = tile;
            Guide?.fingerBuild?.SetActive(false);
            Guide?.fingerBuild2?.SetActive(false);
            if (Node.Position == LessonDragSpot)
                Guide?.InitStep(1041, 1);
            if (ParkStory.At(26) && Node.Position == StoryDragSpot)
                StoryDragArrived();
        }
        DragSound();
    }

    void DragSound()
    {
        musicNum++;
        if (Node.Position != movePosMusic && musicNum > 5)
        {
            (musicNum, movePosMusic) = (0, Node.Position);
            SoundManager.Instance.Play(SoundId.PickUp);
        }
    }

    void JumpTo(Orvanto.MapItem tile)
    {
        Camera?.gestureType = GestureType.None;
        SoundManager.Instance.Play(SoundId.PickUp);
        Node.Position = new Vector3(tile.Node.Position.X, 0, tile.Node.Position.Z);
    }

    void ReSnap()
    {
        if (tempCurrentHitTrs is not { } tile || buildState != BuildState.Build)
            return;
        tempLastHitTrsRebuild = tile;
        DragSound();
        JumpTo(tile);
        Rebind(tile);
        CheckGrids(false);
    }

    /// <summary>A building that may change planes takes the plane of the tile under the finger.</summary>
    void Rebind(Orvanto.MapItem tile)
    {
        if (!buildingsInfo.isCanChangeBelongtoPlaneItem)
            return;
        buildingsInfo.belongtoPlaneItemName = (int)tile.belongtoPlaneItemName;
        tempEditorPlaneItem = PlaneNamed(tile.belongtoPlaneItemName);
    }

    void StoryDragArrived()
    {
        Guide?.waitingBuild?.SetActive(false);
        if (UIManager.Instance.GetDlg<RebuildDlg>() is { } toolbar)
        {
            toolbar.Btn_Ok.Interactable = true;
            Later(0.2f, () => GuideMaskManager.Instance?.SetTarget(toolbar.Btn_Ok.Node, Velmira.Engine.Camera.Main, 2, true));
        }
    }
}
