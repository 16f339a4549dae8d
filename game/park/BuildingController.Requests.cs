namespace Velmira;

// The visitors' wishes that a new building or a collection card meets.
public sealed partial class BuildingController
{
    /// <summary>A newly put-down building meets the wishes for its type.</summary>
    public void InitYieldBuild(Orvanto.BuildingsInfo buildingsInfo)
    {
        var save = AppData.Instance;
        int index = -1;
        if (buildingsInfo.buildingType < save.buildYieldInfo.Count)
        {
            index = buildingsInfo.buildingType;
            save.buildYieldInfo[index] = true;
        }
        foreach (var cat in Cats())
        {
            if (cat.Node.Name == CatBuildConfig.MasterName)
            {
                if (cat.buildType != index)
                    continue;
                ClearCloud(cat, fromIcon: true);
                break;
            }
            int wish = cat.catBubbleInfoList.FindIndex(wish => wish.buildType == index && wish.isCollect == 0);
            if (wish < 0)
                continue;
            cat.catBubbleInfoList.RemoveAt(wish);
            ClearCloud(cat, fromIcon: true);
        }
        CheckManagerBuild(index);
    }

    /// <summary>Marks the pastry cook's first wish for the type as met.</summary>
    public void CheckManagerBuild(int buildType)
    {
        var rows = ConfigManager.Instance.catBuildConfig.list_Masterinfos;
        int row = rows.FindIndex(wish => wish.buildType == buildType && (wish.isCollect == 0 || (wish.isCollect == 1 && wish.CollectStep == 0)));
        if (row >= 0 && row < AppData.Instance.masterYieldInfo.Count)
            AppData.Instance.masterYieldInfo[row] = true;
    }

    /// <summary>Clears the cloud of the first cat that wishes for the type.</summary>
    public void InitMasterBuild(int buildType)
    {
        if (Cats().FirstOrDefault(cat => cat.buildType == buildType) is { } cat)
            ClearCloud(cat, fromIcon: true);
    }

    public void InitCatBuild(CatAnimationEvent catAnimation) => ClearCloud(catAnimation, fromIcon: false);

    /// <summary>Marks the pastry cook's wish on show as met.</summary>
    public void MasterFinash()
    {
        if (masterYieldIndex >= 0 && masterYieldIndex < AppData.Instance.masterYieldInfo.Count)
            AppData.Instance.masterYieldInfo[masterYieldIndex] = true;
    }

    static IEnumerable<CatAnimationEvent> Cats() =>
        PeopleManager.Instance.Exists() ? PeopleManager.Instance.list_Peoples.Select(cat => cat.TryGet<CatAnimationEvent>()).OfType<CatAnimationEvent>().ToList() : [];

    static void ClearCloud(CatAnimationEvent cat, bool fromIcon)
    {
        (cat.Click, cat.isClouding) = (true, false);
        if (fromIcon)
        {
            TargetEventManager.instance.catBubbleList.Remove(cat);
            TargetEventManager.instance.ShowInmageIcon();
        }
        if (cat.Emjo is { } cloud)
        {
            UIManager.Instance.cloudList.Remove(cloud);
            cloud.Destroy();
            cat.Emjo = null;
        }
    }
}
