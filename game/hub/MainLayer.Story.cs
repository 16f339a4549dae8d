namespace Velmira;

// TODO(hub): the story's steps come with the story; the hub already calls them where they belong.
public sealed partial class MainLayer
{
    public void CheckPlot() { }

    /// <summary>Puts every control that the story lifted above its dimming layer back.</summary>
    public void InitPlotInfo() => PlotMask.SetActive(false);
}

// TODO(hub): the opening cut-scene's events come with the story.
public sealed partial class MainLayer
{
    public void SetCamera1() { }

    public void ShowQipao1() { }

    public void ShowQipao2() { }

    public void ShowQipao3() { }

    public void HideQipao() { }
}
