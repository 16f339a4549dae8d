namespace Velmira;

// TODO(park): the park camera; the screen manager starts its opening zoom unless the tutorial runs.
public partial class CameraManager : MonoSingleton<CameraManager>
{
    public void CameraScaleStart() { }
}
