/*
 * Holds one shared instance with two named nodes created along with it.
 */
namespace Velmira;

// TODO(parklife)
public sealed partial class SquirreManager
{
    public static SquirreManager instance = new();

    public Node rightArea = new("rightArea"), CenterArea = new("CenterArea");
}
