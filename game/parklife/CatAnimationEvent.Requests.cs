namespace Velmira;

// The requests a cat asks the player for, as a cloud over its head, once a second while it is free.
public sealed partial class CatAnimationEvent
{
    /// <summary>Tutorial steps during which ordinary cats keep their wishes to themselves.</summary>
    static readonly int[] QuietSteps = [1040, 1041, 1042, 1043, 6001, 7001, 8001];

    static AppData Save => AppData.Instance;

    /// <summary>A cloud or an office bubble is over this cat; a second one would orphan the first.</summary>
    bool HasBubble => Emjo.Exists() && (isClouding || Emjo.TryGet<CloudItem>() is null && Emjo.Tag == OfficeBubbleTag);

    const string OfficeBubbleTag = "officeBubble";

    /// <summary>Drops the collection requests that are met already.</summary>
    public void RefeshBubbleInfo() => catBubbleInfoList.RemoveAll(IsMetCollection);

    static bool IsMetCollection(CatBuildInfo info) =>
        info.isCollect == 1 && Save.collectDragInfo.ElementAtOrDefault(info.buildType) >= info.CollectStep;

    public void AddBubleListAtFirst()
    {
        if (Name == Patissier || ConfigManager.Instance.catBuildConfig.list_infos is not { } rows)
            return;
        foreach (var row in rows)
            if (row.catName == Node.Name && !IsMetCollection(row))
                catBubbleInfoList.Add(row);
    }

    void CountRequestClock()
    {
        Timer += Clock.Delta;
        if (Timer < 1)
            return;
        Timer = 0;
        if (Name == Patissier)
            ShowManagerBubble();
        else
            ShowBubble();
        if (isOffice)
            ShowOfficeBubble();
    }

    bool MayAsk => GameInfo.Instance.isTraffic && Click && !isQiqiu && Walker.Speed != 0 && !HasBubble;

    public void ShowBubble()
    {
        if (!MayAsk || isOffice || QuietSteps.Contains(GuideManager.instance.Step) || catBubbleInfoList.Count == 0)
            return;
        var request = catBubbleInfoList[0];
        if (IsDue(request))
            ShowCloud(request);
    }

    public void ShowManagerBubble()
    {
        catBuildInfo = default;
        var rows = ConfigManager.Instance.catBuildConfig.list_Masterinfos;
        int next = Enumerable.Range(0, rows.Count).FirstOrDefault(i => !Save.masterYieldInfo.ElementAtOrDefault(i), -1);
        if (next < 0)
            return;
        (catBuildInfo, buildType) = (rows[next], rows[next].buildType);
        if (BuildingController.Instance is { } buildings)
            buildings.masterYieldIndex = next;
        if (MayAsk && !isOffice && IsDue(catBuildInfo))
            ShowCloud(catBuildInfo);
    }

    static bool IsDue(CatBuildInfo request) =>
        Save.showPoint + 1 >= request.UnlockLevel && Save.parkLevelExpInfo.level + 1 >= request.NeedLevel
        && !(request.isCollect == 0 && Save.buildYieldInfo.ElementAtOrDefault(request.buildType));

    void ShowCloud(CatBuildInfo request)
    {
        if (UIManager.Instance.Cloud is not { } template || !MainLayer.Instance.Exists())
            return;
        Click = false;
        target = Node;
        TargetEventManager.instance.catBubbleList.Add(this);
        TargetEventManager.instance.ShowInmageIcon();
        Emjo = template.Copy(MainLayer.Instance.CloudParent);
        isClouding = true;
        Emjo.SiblingIndex = 0;
        Emjo.Get<CloudItem>().InitInfo(request, this);
        // Under an open dialog it waits hidden, as the clouds already there do, until the dialog closes.
        Emjo.SetActive(UIManager.Instance.CloudsShow);
        UIManager.Instance.cloudList.Add(Emjo);
    }

    public void ShowOfficeBubble()
    {
        if (!MayAsk || Node.TryGet<OfficePeopleInfo>() is not { } staff || UIManager.Instance.OfficeBubble is not { } template)
            return;
        int index = staff.Index;
        if (Save.peopleWorkTypes.ElementAtOrDefault(index) is not (WorkType.Working or WorkType.GetReward))
            return;
        Click = false;
        target = Node;
        Emjo = template.Copy(MainLayer.Instance.CloudParent);
        Emjo.Tag = OfficeBubbleTag;
        Emjo.SetActive(UIManager.Instance.CloudsShow);
        Emjo.TryGet<InitOfficeInfo>()?.initInfo(index);
        Emjo.SiblingIndex = 0;
        UIManager.Instance.cloudList.Add(Emjo);
    }

    /// <summary>A tap on an asking cat opens its request.</summary>
    public void ShowBubbleByClick()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (!isClouding)
            return;
        if (Name == Patissier)
            OpenRequest(catBuildInfo);
        else if (catBubbleInfoList.Count > 0)
            OpenRequest(catBubbleInfoList[0]);
    }

    public static void OpenRequest(CatBuildInfo request)
    {
        // Not over a building in hand, whose toolbar ends it first: the request's panel would bring the hub's buttons back
        // over the toolbar as it closed, and lead to a shop or a ride's cards with the building still held.
        if (CameraManager.HoldsBuilding)
            return;
        UIManager.Instance.ShowDlg<BubbleDlg>();
        UIManager.Instance.GetDlg<BubbleDlg>(DlgId.BubbleDlg)?.Init(request);
    }
}
