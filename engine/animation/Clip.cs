namespace Velmira.Engine;

/// <summary>
/// A named animation: tracks that drive nodes, found by their path under the playing node ("" is that node), and events.
/// Keys are (seconds, value...) and are joined by <see cref="Easing"/>; functions take the progress from 0 to 1.
/// </summary>
[Shared]
public sealed class Clip(string name, float length, bool loops = false)
{
    [Flags]
    internal enum Channel
    {
        Other = 0,
        Position = 1,
        Rotation = 2,
        Scale = 4,
        Opacity = 8,
    }

    public string Name => name;

    public float Length => length;

    public bool Loops => loops;

    /// <summary>How the keys of the tracks added from now on are joined.</summary>
    public Ease Easing { get; private set; } = Ease.InOutSine;

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action<Node> Fire)> Events { get; } = [];

    public Clip Eased(Ease ease)
    {
        Easing = ease;
        return this;
    }

    /// <summary>Sets the local position.</summary>
    public Clip Move(string path, params (float Time, float X, float Y, float Z)[] keys) => Move(path, Curve(keys));

    public Clip Move(string path, Func<float, Vector3> position) => Add(path, Channel.Position, (node, _, t) => node.LocalPosition = position(t));

    /// <summary>Offsets from the position the node had when first animated.</summary>
    public Clip Shift(string path, params (float Time, float X, float Y)[] keys) => Shift(path, Curve([.. keys.Select(key => (key.Time, key.X, key.Y, 0f))]));

    public Clip Shift(string path, params (float Time, float X, float Y, float Z)[] keys) => Shift(path, Curve(keys));

    public Clip Shift(string path, Func<float, Vector3> offset) => Add(path, Channel.Position, (node, rest, t) => node.LocalPosition = rest.Position + offset(t));

    /// <summary>Sets the local angles.</summary>
    public Clip Turn(string path, params (float Time, float X, float Y, float Z)[] keys) => Turn(path, Curve(keys));

    public Clip Turn(string path, Func<float, Vector3> angles) => Add(path, Channel.Rotation, (node, _, t) => node.LocalAngles = angles(t));

    /// <summary>Turns in the plane of the screen, anticlockwise.</summary>
    public Clip Roll(string path, params (float Time, float Angle)[] keys) => Turn(path, Curve([.. keys.Select(key => (key.Time, 0f, 0f, key.Angle))]));

    /// <summary>Turns on from the rotation the node had when first animated.</summary>
    public Clip Swing(string path, Func<float, Vector3> angles) =>
        Add(path, Channel.Rotation, (node, rest, t) => node.LocalRotation = rest.Rotation * Maths.Rotation(angles(t)));

    /// <summary>Scales as a multiple of the scale the node had when first animated.</summary>
    public Clip Scale(string path, params (float Time, float Scale)[] keys) => Scale(path, Curve(Spread(keys)));

    public Clip Scale(string path, params (float Time, float X, float Y)[] keys) => Scale(path, Curve([.. keys.Select(key => (key.Time, key.X, key.Y, key.X))]));

    public Clip Scale(string path, Func<float, Vector3> scale) => Add(path, Channel.Scale, (node, rest, t) => node.LocalScale = rest.Scale * scale(t));

    /// <summary>Scales by a factor of the scale the node had when first animated, worked out from the node as it stands at that scale.</summary>
    public Clip Scale(string path, Func<Node, float, float> factor) => Add(path, Channel.Scale, (node, rest, t) =>
    {
        node.LocalScale = rest.Scale;
        node.LocalScale = rest.Scale * factor(node, t);
    });

    public Clip Fade(string path, params (float Time, float Opacity)[] keys)
    {
        var curve = Curve(Spread(keys));
        return Add(path, Channel.Opacity, (node, _, t) => node.Opacity = curve(t).X);
    }

    /// <summary>Switches a node on and off.</summary>
    public Clip Show(string path, params (float Time, bool Active)[] keys) => Drive(path, (node, t) =>
    {
        int index = 0;
        while (index + 1 < keys.Length && keys[index + 1].Time <= t * length)
            index++;
        node.SetActive(keys[index].Active);
    });

    /// <summary>Feeds keyed numbers to anything else: a fill, a field of view, a colour.</summary>
    public Clip Value(string path, Action<Node, float> set, params (float Time, float Value)[] keys)
    {
        var curve = Curve(Spread(keys));
        return Drive(path, (node, t) => set(node, curve(t).X));
    }

    public Clip Drive(string path, Action<Node, float> apply) => Add(path, Channel.Other, (node, _, t) => apply(node, t));

    /// <summary>An event, delivered to the nearest <typeparamref name="T"/> on or above the playing node.</summary>
    public Clip Call<T>(float time, Action<T> handler) where T : class =>
        Call(time, node => handler(node.GetAbove<T>() ?? throw new MissingContentException($"{typeof(T).Name} for an event of clip {name} on", node.Path)));

    /// <summary>An event that receives the playing node.</summary>
    public Clip Call(float time, Action<Node> handler)
    {
        Events.Add((time, handler));
        return this;
    }

    static (float, float, float, float)[] Spread((float Time, float Value)[] keys) => [.. keys.Select(key => (key.Time, key.Value, key.Value, key.Value))];

    Func<float, Vector3> Curve((float Time, float X, float Y, float Z)[] keys)
    {
        var ease = Easing;
        return progress =>
        {
            float time = progress * length;
            int next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;
            var (a, b) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
            float t = b.Time > a.Time ? ease.At((time - a.Time) / (b.Time - a.Time)) : 0;
            return new Vector3(a.X, a.Y, a.Z) + new Vector3(b.X - a.X, b.Y - a.Y, b.Z - a.Z) * t;
        };
    }

    Clip Add(string path, Channel channel, Action<Node, Pose, float> apply)
    {
        Tracks.Add(new Track(path, channel, apply));
        return this;
    }

    internal sealed record Track(string Path, Channel Channel, Action<Node, Pose, float> Apply);

    internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale, float Opacity)
    {
        public static Pose Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale, node.Opacity);

        /// <summary>Pulls the given channels of a node towards this pose.</summary>
        public void Pull(Node node, Channel channels, float weight)
        {
            if ((channels & Channel.Position) != 0)
                node.LocalPosition = Vector3.Lerp(node.LocalPosition, Position, weight);
            if ((channels & Channel.Rotation) != 0)
                node.LocalRotation = Quaternion.Slerp(node.LocalRotation, Rotation, weight);
            if ((channels & Channel.Scale) != 0)
                node.LocalScale = Vector3.Lerp(node.LocalScale, Scale, weight);
            if ((channels & Channel.Opacity) != 0)
                node.Opacity = float.Lerp(node.Opacity, Opacity, weight);
        }
    }
}
