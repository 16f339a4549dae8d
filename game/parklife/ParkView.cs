namespace Velmira;

/// <summary>What the park's living things need of the park camera: where a world point shows on the interface, and how high the camera is.</summary>
public static class ParkView
{
    /// <summary>The camera height at which bubbles have their full size; they shrink to nothing 12 units higher.</summary>
    public const float BaseHeight = 5;

    static Camera? WorldCamera => CameraManager.Instance.Exists() ? CameraManager.Instance.WorldCamera : null;

    /// <summary>True while the hub shows the park with none of its panels, no dialog and no task list over it.</summary>
    public static bool InPlainView => MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive && !hub.CoversPark
        && !UIManager.Instance.IsShowDlg() && TaskTip.instance is not { Node.IsActive: true };

    public static float CameraHeight => WorldCamera?.Node.LocalPosition.Y ?? BaseHeight;

    /// <summary>The interface point over a world point, or null while the park camera is not filming.</summary>
    public static Vector3? ToCanvas(Vector3 world) => WorldCamera is { IsRunning: true } camera ? camera.WorldToCanvas(world) : null;

    /// <summary>Turns a node about the vertical to face a point.</summary>
    public static void Face(this Node node, Vector3 point)
    {
        var direction = (point - node.Position).WithY(0);
        if (direction.LengthSquared() > 1e-8f)
            node.Rotation = Maths.Facing(direction);
    }

    /// <summary>The world positions of a route object's children, in order.</summary>
    public static List<Vector3> Route(Node? path) => path is null ? [] : [.. path.Children.Select(point => point.Position)];
}
