namespace Velmira;

/// <summary>Keeps the building name label over the building it names while the camera moves and zooms.</summary>
public sealed partial class NameUpdate : Component
{
    public Node? Target;
    public Vector3 vectorOne = Vector3.One;
}
