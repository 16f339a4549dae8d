namespace Velmira.Engine;

/// <summary>
/// Ray casts, and the contacts between colliders. At each fixed step the components on both nodes of a pair hear of its enter, stay or exit.
/// A collider that is switched off leaves its contacts without an exit, and enters them afresh when it is back.
/// </summary>
public static class Contacts
{
    static readonly List<Collider> Colliders = [];
    static readonly List<Bounds> Boxes = [];
    static readonly List<(Collider A, Collider B)> Found = [], Touching = [], Ended = [];

    public static IReadOnlyList<Collider> All => Colliders;

    /// <summary>The nearest collider in the layers that the ray enters within the distance.</summary>
    public static RayHit? Cast(Ray ray, float distance = float.MaxValue, int layerMask = ~0)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
            if (collider.IsIn(layerMask) && collider.Entry(ray) is { } entry && entry <= (nearest?.Distance ?? distance))
                nearest = new RayHit(collider, ray.PointAt(entry), entry);
        return nearest;
    }

    internal static void Reset()
    {
        Colliders.Clear();
        Touching.Clear();
    }

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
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

    static void FindPairs()
    {
        Found.Clear();
        Boxes.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            var seeker = Colliders[i];
            if (seeker.ContactMask == 0)
                continue;
            while (Boxes.Count < Colliders.Count)
                Boxes.Add(Colliders[Boxes.Count].Bounds);
            var box = Boxes[i];
            for (int j = 0; j < Colliders.Count; j++)
            {
                if (!box.Overlaps(Boxes[j]))
                    continue;
                var other = Colliders[j];
                bool foundAlready = j < i && seeker.IsIn(other.ContactMask);
                if (other.Node != seeker.Node && !foundAlready && other.IsIn(seeker.ContactMask) && seeker.Overlaps(other))
                    Found.Add((seeker, other));
            }
        }
    }

    static void Tell((Collider A, Collider B) pair, Action<(Component Listener, Collider Other)> message)
    {
        foreach (var (self, other) in (ReadOnlySpan<(Collider, Collider)>)[pair, (pair.B, pair.A)])
            for (int i = 0; i < self.Node.Components.Count; i++)
                if (self.Node.Components[i].IsRunning)
                    Log.Guard((self.Node.Components[i], other), message);
    }
}
