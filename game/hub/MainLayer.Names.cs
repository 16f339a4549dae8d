namespace Velmira;

// The building name that follows a tapped building, the placement marker, and the rewrite of the park's plane files.
public sealed partial class MainLayer
{
    const float LabelPop = 0.2f;

    public void ShowBuildingName(int BuildType, Node? target, bool isShow)
    {
        var label = buildingName.Get<NameUpdate>();
        if (target is not null)
            label.Target = target;
        if (isShow)
        {
            buildingName.SetActive(true);
            buildingName.LocalScale = zeroScale;
            buildingName.ScaleTo(oneScale, LabelPop);
        }
        else
        {
            buildingName.ScaleTo(zeroScale, LabelPop).OnDone(() => buildingName.SetActive(false));
        }
        if (ConfigManager.Instance.shopPanelConfig.list_infos.Find(row => row.BuildingType == BuildType) is { } row)
            buildingName.Children[0].Get<Label>().Text = FlowUi.Text(row.name) ?? "";
    }

    public void HideAroundBuild(bool Active) => aroundBuild.SetActive(Active);

    /// <summary>Rebuilds every plane's tile lists, writes the plane files again and rescans the visitors' paths.</summary>
    public void RefeshMesh()
    {
        Log.Info("刷新网格");
        PlaneRootManager.Instance?.RewritePlaneFiles();
    }

    /// <summary>Rescans the visitors' paths only.</summary>
    public void RefeshA() => PlaneRootManager.Instance?.RescanPaths();
}
