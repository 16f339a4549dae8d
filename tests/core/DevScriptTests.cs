/*
 * Runs the small trial scripts on an empty stage and checks what can be seen from outside: log
 * lines, return values, positions and files. Each test builds its own node or data, and those that
 * need time drive it frame by frame.
 */
namespace Velmira.Tests;

public class DevScriptTests
{
    [Fact]
    public void The_bus_trial_calls_both_callbacks_and_answers_with_the_second()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Trial"));
        node.Add(new EventManager());
        var trial = node.Add(new EventTest { returnNum = 7 });
        List<string> lines = [];
        Log.Written += (_, message) => lines.Add(message);
        game.Frames(1);
        Assert.Equal(7, trial.TriggerEvent1());
        // Both callbacks ran, in this order and with the same 7, though only one result can come
        // back.
        Assert.Equal(["7方法1", "7方法2"], lines);
        Assert.Equal(5, trial.TriggerEvent2("hello"));
    }

    [Fact]
    public void The_mover_turns_back_near_its_far_point_and_stops_at_home()
    {
        using var game = Play.EmptyStage();
        var mover = Stage.Add(new Node("Mover")).Add(new MoveTest());
        game.Frames(1);
        float farthest = 0, lastX = mover.Node.LocalPosition.X, biggestStep = 0;
        for (int frame = 0; frame < 21000; frame++)
        {
            game.Frames(1);
            // The right side is worked out before anything is assigned, so lastX is still the
            // previous frame's position when the step is measured.
            float x = mover.Node.LocalPosition.X;
            (farthest, biggestStep, lastX) = (MathF.Max(farthest, x), MathF.Max(biggestStep, MathF.Abs(x - lastX)), x);
        }
        Assert.InRange(farthest, MoveTest.Reach - MoveTest.Near, MoveTest.Reach);
        // The small allowance covers rounding in the positions.
        Assert.True(biggestStep <= MoveTest.Step + 1e-4f, $"{biggestStep}");
        Assert.Equal(0, lastX, 3);
    }

    [Fact]
    public void The_line_file_trial_reads_back_what_it_wrote()
    {
        using var game = Play.EmptyStage();
        // The leading blank, the comma and the quotation marks would show a reader that trims or
        // splits its lines.
        List<blogtest.JsonTest> written = [new() { name = " a1" }, new() { name = " b,\"2\"" }], read = [];
        blogtest.WriteLines("jsonTime", written);
        blogtest.ReadLines("jsonTime", read);
        Assert.Equal(written.Select(entry => entry.name), read.Select(entry => entry.name));
    }

    [Fact]
    public void A_ray_meets_the_ground_plane_where_the_camera_looks()
    {
        var ray = new Ray(new Vector3(0, 10, -10), Vector3.Normalize(new Vector3(0, -1, 1)));
        // The ray falls as fast as it goes forward: from height 10 down to 2 is 8, so z goes from
        // -10 to -2.
        var point = MathUtil.GetPointInPlane(ray, new Plane(Vector3.UnitY, 2));
        Assert.True(Vector3.Distance(new Vector3(0, 2, -2), point) < 1e-4f);
    }
}
