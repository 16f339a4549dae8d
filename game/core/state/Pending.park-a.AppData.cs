namespace Velmira;

// TODO(core): which park areas have been counted as opened (left, right, centre), so that an area that opens by level at
// start-up, after the player left before its lock's cut-scene ended, counts once and only once.
public sealed partial class AppData
{
    public List<bool> areaOpened = [false, false, false];
}
