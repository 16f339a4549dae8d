namespace Velmira;

// TODO(park): the cats sitting on benches, which showing the crowd frees.
public sealed partial class MapContral
{
    public List<Node> catChairList = [];
}

// TODO(park): a resident cat's request dialog; only its type and set-up so far.
public sealed partial class BubbleDlg : BaseDlg
{
    public CatBuildInfo? shown;

    public void Init(CatBuildInfo request) => shown = request;
}

// TODO(park): the camera's scripted move of its rig.
public sealed partial class CameraManager
{
    public void MoveCameraToPos(float x, float y, float z, float time, Action? callback, float dalay) =>
        CameraRoot.MoveTo(new Vector3(x, y, z), time).Eased(Ease.Linear).Delayed(dalay).OnDone(callback);
}
