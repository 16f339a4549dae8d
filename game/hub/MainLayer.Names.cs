namespace Velmira;

// The building name that follows a tapped building, the placement marker, and the rewrite of the park's plane files.
public sealed partial class MainLayer
{
    const float LabelPop = 0.2f;

    /// <summary>What keeps the building's name over it, asked by the park's bubbles in every frame.</summary>
    NameUpdate NameLabel => nameLabel ??= buildingName.Get<NameUpdate>();

    [NotCopied] NameUpdate? nameLabel;

    public void ShowBuildingName(int BuildType, Node? target, bool isShow)
    {
        var label = NameLabel;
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
            FollowedText.Say(buildingName.Children[0].Get<Label>(), row.name);
    }

    public void HideAroundBuild(bool Active) => aroundBuild.SetActive(Active);

    const string PlaneFilePrefix = "PlaneItem_";

    /// <summary>Rebuilds every plane's tile lists from the scene, writes all plane files again and rescans the visitors' paths.</summary>
    public void RefeshMesh()
    {
        Log.Info("刷新网格");
        if (Stage.Find("PlaneRoot")?.TryGet<PlaneRootManager>() is not { } root)
        {
            Log.Error("PlaneRoot");
            return;
        }
        root.list_EditorPlaneItem = [.. root.Node.GetBelow<Orvanto.PlaneItemForEditor>()];
        root.list_JsonPlaneItems = [];
        for (int i = 0; i < root.list_EditorPlaneItem.Count; i++)
            ResourceManager.Instance.SaveDataToPersistent($"{PlaneFilePrefix}{i}", Json.Write(PlaneRecord(root.list_EditorPlaneItem[i])));
        RefeshA();
    }

    /// <summary>One plane's record, with its tiles sorted into free and taken as they stand now.</summary>
    static Orvanto.PlaneItemForJson PlaneRecord(Orvanto.PlaneItemForEditor plane)
    {
        plane.list_TatalMapItems = [.. plane.Node.GetBelow<Orvanto.MapItem>()];
        (plane.list_DisableMapItems, plane.list_EnableMapItems) = ([], []);
        var record = new Orvanto.PlaneItemForJson(plane.planeItemName, plane.list_SaveBuildingsInfo);
        foreach (var tile in plane.list_TatalMapItems)
        {
            tile.pos = tile.Node.Position;
            (tile.isCanSet ? plane.list_EnableMapItems : plane.list_DisableMapItems).Add(tile);
            (tile.isCanSet ? record.list_EnableMapItems : record.list_DisableMapItems).Add(new Orvanto.MapItemForJson(tile));
        }
        return record;
    }

    /// <summary>Rescans the visitors' paths only.</summary>
    public void RefeshA() => APathManager.Instance?.ScanGraph();
}
