namespace Velmira;

/// <summary>Where a ray meets a horizontal plane; the park camera maps touches onto its ground with it.</summary>
public static class MathUtil
{
    public static Vector3 GetPointInPlane(Camera camera, Vector2 screenPos, Plane plane) => GetPointInPlane(camera.RayThrough(screenPos), plane);

    /// <summary>A ray parallel to the plane gives no finite point.</summary>
    public static Vector3 GetPointInPlane(Ray ray, Plane plane)
    {
        float height = plane.Normal.Y * plane.D;
        return ray.Origin - ray.Direction * ((ray.Origin.Y - height) / ray.Direction.Y);
    }
}
