namespace Velmira.Engine;

/// <summary>
/// Ray casts, and the contacts between colliders. At each fixed step the components on both nodes of a pair hear of its enter, stay or exit.
/// A collider that is switched off leaves its contacts without an exit, and enters them afresh when it is back.
/// </summary>
public static class Contacts
{
    static readonly List<Collider> Colliders = [];
    /// <summary>For each contact mask in use, the places in the list of the colliders in its layers.</summary>
    static readonly Dictionary<int, List<int>> InLayers = [];

    /// <summary>The places in the list of the colliders that look for contacts: most of the park's look for none.</summary>
    static readonly List<int> Seekers = [];

    /// <summary>Whether a collider, a layer or a mask has changed since those lists were made.</summary>
    static bool isUnsorted = true;
    static readonly List<(Collider A, Collider B)> Found = [], Touching = [], Ended = [];

    public static IReadOnlyList<Collider> All => Colliders;

    /// <summary>The nearest collider in the layers that the ray enters within the distance.</summary>
    public static RayHit? Cast(Ray ray, float distance = float.MaxValue, int layerMask = ~0)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
            if (collider.IsIn(layerMask) && MayEnter(collider.Bounds, ray, nearest?.Distance ?? distance)
                && collider.Entry(ray) is { } entry && entry <= (nearest?.Distance ?? distance))
                nearest = new RayHit(collider, ray.PointAt(entry), entry);
        return nearest;
    }

    /// <summary>Whether the ray's stretch up to the distance meets the upright box, a little enlarged: if not, it cannot meet the collider inside it.</summary>
    static bool MayEnter(in Bounds box, in Ray ray, float distance)
    {
        const float Slack = 1e-3f;
        float enter = 0, leave = distance;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis];
            float low = box.Min[axis] - Slack * (1 + MathF.Abs(box.Min[axis])), high = box.Max[axis] + Slack * (1 + MathF.Abs(box.Max[axis]));
            if (MathF.Abs(direction) < 1e-7f)
            {
                if (origin < low || origin > high)
                    return false;
                continue;
            }
            float a = (low - origin) / direction, b = (high - origin) / direction;
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            if (enter > leave)
                return false;
        }
        return true;
    }

    internal static void Reset()
    {
        Colliders.Clear();
        InLayers.Clear();
        Seekers.Clear();
        isUnsorted = true;
        Touching.Clear();
    }

    internal static void Add(Collider collider)
    {
        Colliders.Add(collider);
        isUnsorted = true;
    }

    /// <summary>A node's layer or a collider's mask has changed.</summary>
    internal static void NoteChange() => isUnsorted = true;

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        isUnsorted = true;
        Touching.RemoveAll(pair => pair.A == collider || pair.B == collider);
    }

    internal static void Step()
    {
        FindPairs();
        Ended.Clear();
        foreach (var pair in Touching)
            if (!Found.Contains(pair))
                Ended.Add(pair);
        foreach (var pair in Ended)
            if (Touching.Remove(pair))
                Tell(pair, static call => call.Listener.OnContactExit(call.Other));
        foreach (var pair in Found)
        {
            if (Touching.Contains(pair))
            {
                Tell(pair, static call => call.Listener.OnContactStay(call.Other));
            }
            else if (pair.A.IsRunning && pair.B.IsRunning)
            {
                Touching.Add(pair);
                Tell(pair, static call => call.Listener.OnContactEnter(call.Other));
            }
        }
    }

    // Each seeker looks only at the colliders in the layers it looks in, in the order of the list, so the pairs come as
    // they would from a look at every collider. Those lists are made again only when a collider, layer or mask changes.
    // Each collider's box is read once a step, the first time it is looked at, rather than once for every seeker.
    static void FindPairs()
    {
        Found.Clear();
        if (isUnsorted)
            SortIntoLayers();
        if (boxes.Length < Colliders.Count)
            (boxes, boxedIn) = (new Bounds[Colliders.Count * 2], new int[Colliders.Count * 2]);
        steps++;
        foreach (int i in Seekers)
        {
            var seeker = Colliders[i];
            var box = BoxOf(i);
            foreach (int j in InLayers[seeker.ContactMask])
            {
                if (!box.Overlaps(BoxOf(j)))
                    continue;
                var other = Colliders[j];
                bool foundAlready = j < i && seeker.IsIn(other.ContactMask);
                if (other.Node != seeker.Node && !foundAlready && seeker.Overlaps(other))
                    Found.Add((seeker, other));
            }
        }
    }

    static Bounds[] boxes = [];
    static int[] boxedIn = [];
    static int steps;

    static Bounds BoxOf(int index)
    {
        if (boxedIn[index] != steps)
            (boxes[index], boxedIn[index]) = (Colliders[index].Bounds, steps);
        return boxes[index];
    }

    static void SortIntoLayers()
    {
        isUnsorted = false;
        InLayers.Clear();
        Seekers.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (collider.ContactMask == 0)
                continue;
            Seekers.Add(i);
            if (!InLayers.ContainsKey(collider.ContactMask))
                InLayers[collider.ContactMask] = [];
        }
        foreach (var (mask, list) in InLayers)
            for (int j = 0; j < Colliders.Count; j++)
                if (Colliders[j].IsIn(mask))
                    list.Add(j);
    }

    static void Tell((Collider A, Collider B) pair, Action<(Component Listener, Collider Other)> message)
    {
        foreach (var (self, other) in (ReadOnlySpan<(Collider, Collider)>)[pair, (pair.B, pair.A)])
            for (int i = 0; i < self.Node.Components.Count; i++)
                if (self.Node.Components[i].IsRunning)
                    Log.Guard((self.Node.Components[i], other), message);
    }
}
