namespace Velmira;

// TODO(hub): the story's steps come with the story; the hub already calls them where they belong.
public sealed partial class MainLayer
{
    public void CheckPlot() { }

    /// <summary>Puts every control that the story lifted above its dimming layer back.</summary>
    public void InitPlotInfo() => PlotMask.SetActive(false);
}
