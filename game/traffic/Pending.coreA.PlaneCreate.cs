namespace Velmira;

// TODO(traffic): the board controller, as far as the loading layer calls it.
public sealed partial class PlaneCreate : MonoSingleton<PlaneCreate>
{
    /// <summary>Builds the board of a level.</summary>
    public void CraetePlane(int level) { }
}
