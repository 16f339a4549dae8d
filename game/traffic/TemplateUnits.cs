namespace Velmira;

/// <summary>
/// Copies of templates that are handed out and taken back rather than destroyed. The idle copies of every template wait,
/// hidden, under an inactive child of the holder; the copy returned longest ago is handed out first.
/// </summary>
public sealed class TemplateUnits<T>(Node holder) where T : Component
{
    readonly Dictionary<Node, Queue<T>> idle = [];
    readonly Dictionary<Node, int> made = [];
    readonly Dictionary<T, Node> templateOf = [];
    readonly HashSet<T> waiting = [];
    Node? shelf;

    /// <summary>Copies made so far of one template.</summary>
    public int MadeOf(Node template) => made.GetValueOrDefault(template);

    /// <summary>An idle copy of the template, or a new one named after it: "Name(Clone)_0", "Name(Clone)_1", ...</summary>
    public T Take(Node template)
    {
        if (!idle.TryGetValue(template, out var queue))
            idle[template] = queue = new Queue<T>();
        if (!queue.TryDequeue(out var unit))
        {
            int number = made.GetValueOrDefault(template);
            made[template] = number + 1;
            var copy = template.CopyDetached();
            copy.Name += $"_{number}";
            holder.Append(copy);
            unit = copy.Get<T>();
            templateOf[unit] = template;
        }
        waiting.Remove(unit);
        unit.Node.SetParent(holder, keepWorld: false);
        return unit;
    }

    /// <summary>Hides the unit until it is taken again. Returning an idle unit does nothing.</summary>
    public void Return(T unit)
    {
        if (!templateOf.TryGetValue(unit, out var template) || !waiting.Add(unit))
            return;
        shelf ??= holder.Append(new Node("idle")).Hidden();
        unit.Node.SetParent(shelf, keepWorld: false);
        idle[template].Enqueue(unit);
    }
}
