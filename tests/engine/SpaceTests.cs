/*
 * Checks the engine's geometry: axis directions, angles read back through a parent, rounding, and
 * conversions between canvas units, world space and the screen. The tests of turning and rounding
 * work on bare nodes and numbers, while those with a canvas or a camera first start an empty stage
 * and dispose of it at the end. Comparisons are exact where the engine promises exact values, and
 * carry a tolerance where a conversion brings in float error.
 */
namespace Velmira.Tests.Engine;

public sealed class SpaceTests
{
    [Fact]
    public void Space_is_left_handed_with_y_up_and_a_positive_yaw_turns_x_towards_minus_z()
    {
        var node = new Node("Node").Turned(y: 90);

        Assert.True(node.Right.IsNear(-Vector3.UnitZ, 1e-6f));
        Assert.True(node.Forward.IsNear(Vector3.UnitX, 1e-6f));

        // A point straight behind must give exactly 180, as the comparison below has no tolerance.
        node.Face(new Vector3(0, 0, -5));
        Assert.Equal(180, node.Angles.Y);
    }

    [Fact]
    public void Right_angles_read_back_exactly_however_they_were_made()
    {
        foreach (float parentYaw in new float[] { 0, 90, 180, 270 })
        {
            // The last two lie outside one turn and must read back wrapped: -90 as 270, and 450 as
            // 90.
            foreach (float yaw in new float[] { 0, 90, 180, 270, -90, 450 })
            {
                var parent = new Node("Parent").Turned(y: parentYaw);
                var child = parent.Append(new Node("Child").Turned(y: yaw));

                Assert.Equal(Maths.Wrap(yaw, 360), child.LocalAngles.Y);
                Assert.Equal(Maths.Wrap(parentYaw + yaw, 360), child.Angles.Y);
                child.Turn(new Vector3(0, 90, 0));
                Assert.Equal(Maths.Wrap(yaw + 90, 360), child.LocalAngles.Y);
            }
        }
    }

    /// <summary>
    /// A tie goes to the even neighbour, so 1.5 and 2.5 both give 2, while 2.6 is no tie and goes
    /// up to 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.6f, 3)]
    public void Rounding_goes_half_to_even(float value, int rounded) => Assert.Equal(rounded, Maths.Round(value));

    [Fact]
    public void Canvas_units_anchors_and_world_positions_mix()
    {
        using var game = Play.EmptyStage();
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        var panel = canvas.Node.Append(Ui.Group("Panel").Sized(200, 100).At(128, 0));
        var corner = panel.Append(new Node("Corner") { Anchor = new Vector2(1, 1) });

        // 128 canvas units make one world unit, so the panel at x 128 stands at 1.
        Assert.Equal(new Vector3(1, 0, 0), panel.Position);
        corner.AnchoredPosition = Vector2.Zero;
        Assert.Equal(new Vector3(100, 50, 0), corner.LocalPosition);
        corner.Position = new Vector3(2, 1, 0);
        // World (2, 1) is (256, 128) in canvas units and (128, 128) from the panel's middle;
        // taking off the anchor's (100, 50) leaves (28, 78).
        Assert.Equal(new Vector2(28, 78), corner.AnchoredPosition);
        Assert.Equal(new Vector2(360 + 256, 640 + 128), Canvas.WorldToScreen(corner.Position));
    }

    [Fact]
    public void Depth_never_hides_an_element_from_presses_and_masks_cut_them()
    {
        using var game = Play.EmptyStage();
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        var deep = canvas.Node.Append(Ui.Blocker("Deep").Sized(100, 100).At(0, 0, 5000)).Node;
        var window = canvas.Node.Append(Ui.Group("Window").Sized(100, 100).At(200, 0).Having(new ClipArea()));
        var wide = window.Append(Ui.Blocker("Wide").Sized(400, 100)).Node;

        Assert.Same(deep, Canvas.HitTest(Canvas.Size / 2));
        Assert.Same(wide, Canvas.HitTest(PlayDriver.FromCentre(200, 0)));
        // Wide spans x 0 to 400, but its window shows 150 to 250, so a press at 330 meets nothing.
        Assert.Null(Canvas.HitTest(PlayDriver.FromCentre(330, 0)));
    }

    [Fact]
    public void Points_convert_between_a_3d_camera_the_viewport_and_the_canvas()
    {
        using var game = Play.EmptyStage();
        var camera = Stage.Add(new Node("Eye").At(0, 10, -10).Turned(45)).Add(new Camera { FieldOfView = 40 });
        var point = new Vector3(2, 0, 3);

        var viewport = camera.WorldToViewport(point);
        Assert.True(camera.ViewportToWorld(viewport).IsNear(point));
        var screen = camera.WorldToScreen(point);
        // A screen point has no depth of its own, so the viewport's Z supplies it.
        Assert.True(camera.ScreenToWorld(screen, viewport.Z).IsNear(point));
        Assert.Equal(screen, Canvas.WorldToScreen(camera.WorldToCanvas(point)), new Vector2Comparer());
        var ray = camera.RayThrough(screen);
        Assert.True(ray.PointAt(Vector3.Distance(ray.Origin, point)).IsNear(point, 0.01f));
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Points within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
