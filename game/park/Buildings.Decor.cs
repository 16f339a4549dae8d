namespace Velmira;

// What follows a building on screen or grows on it: the mood bubble of the seats and the machine, and the collection's cards.
public sealed partial class Buildings
{
    /// <summary>Shows the collection pieces already earned and hides the rest, then calls back.</summary>
    public void ShowCollectItem(Action? callback)
    {
        if (buildingsInfo.isSetCollect)
        {
            int earned = Save.collectDragInfo.ElementAtOrDefault(buildingsInfo.buildingType);
            for (int i = 0; i < collectListItem.Count; i++)
            {
                collectListItem[i].SetActive(i < earned);
                if (i >= earned && i < collectListPeople.Count)
                    collectListPeople[i].SetActive(false);
                if (i < collectListPrill.Count)
                    collectListPrill[i].SetActive(i < earned);
            }
        }
        callback?.Invoke();
    }

    /// <summary>The waiting seat and the capsule machine show how their visitors feel.</summary>
    public void GetBuildEmjoy(BuildingType type)
    {
        var controller = BuildingController.Instance;
        if (type is not (BuildingType.WaitingSeat or BuildingType.Machine) || buildEmjoy.Exists() || (UIManager.Instance.buildEmjoy ?? controller.moodBubble) is not { } template)
            return;
        buildEmjoy = template.Copy(UIManager.Instance.buildEmjoyParent ?? controller.firParent);
        buildEmjoy.SetActive(true);
        if (buildEmjoy.Children.Count > 1)
            buildEmjoy.Children[type == BuildingType.WaitingSeat ? 1 : 0].SetActive(true);
        UIManager.Instance.buildEmjoyList.Add(buildEmjoy);
    }

    public void recelyEmjoy(BuildingType type)
    {
        if (type is not (BuildingType.WaitingSeat or BuildingType.Machine) || buildEmjoy is null)
            return;
        UIManager.Instance.buildEmjoyList.Remove(buildEmjoy);
        buildEmjoy.Destroy();
        buildEmjoy = null;
    }

    void PlaceEmjoy()
    {
        if (!buildEmjoy.Exists() || !buildEmjoyTarget.Exists() || Camera?.CurCamera is not { IsRunning: true } view)
            return;
        float h = view.Node.LocalPosition.Y - 5;
        var screen = view.WorldToScreen(buildEmjoyTarget.Position);
        buildEmjoy.Position = Canvas.ScreenToWorld(screen) + new Vector3(0, h * -0.65f / 12 * 0.8f + 0.7f, 0);
        // Like the income bubbles, the mood stands over the park alone, not over the hub's own panels.
        buildEmjoy.LocalScale = new Vector3(ParkView.InPlainView ? h * -0.54f / 12 * 0.5f + 0.7f : 0);
        // Like them too, it steps the shortest way clear of the hub's counters and buttons and of the other buildings' bubbles.
        // Its face is measured where it stands at rest, not where its bob has it now, so that it does not hop from frame to frame.
        if (MainLayer.Instance.Exists() && buildEmjoy.LocalScale.X > 0 && ShownFace() is { } shown)
            MainLayer.Instance.StandIncome(buildEmjoy, Rect.Around(Canvas.WorldToScreen(buildEmjoy.Position), shown.Size * buildEmjoy.LocalScale.X));
    }

    Node? ShownFace()
    {
        var faces = buildEmjoy!.Children;
        for (int i = 0; i < faces.Count; i++)
            if (faces[i].IsActive)
                return faces[i];
        return null;
    }
}
