/*
 * Duplicates a node tree in two passes, driven by Copy. CopyTree first builds detached nodes with
 * shallow clones of their components and records each original with its twin. RewriteFields then
 * goes through the clones and uses that record to turn references inward, copying plain objects
 * and collections on the way.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmira.Engine;

/// <summary>Marks a class whose objects are shared by copies of a node rather than copied with it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>Marks a field that starts from its type's default in a copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Copies a tree deeply: references and callbacks that point into the tree are turned to point into the copy.</summary>
sealed class Copier
{
    /// <summary>
    /// Reflection leaves out a base class's private fields, so FieldsOf climbs and takes each
    /// level's own.
    /// </summary>
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, (FieldInfo Field, bool Reset)[]> FieldsByType = [];
    static readonly Dictionary<Type, bool> SharedByType = [];

    /// <summary>
    /// Keyed by reference, since distinct objects that are equal by value need separate copies.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> components = [];

    public Node Copy(Node original)
    {
        var copy = CopyTree(original);
        // Waits for the whole tree: a component on the first child may refer to the last, whose
        // twin comes later.
        foreach (var component in components)
            RewriteFields(component);
        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    static extern object Shallow(object value);

    /// <summary>
    /// Tuples are excepted from the System types because they can hold references into the tree.
    /// </summary>
    static bool IsShared(Type type)
    {
        if (!SharedByType.TryGetValue(type, out bool shared))
            SharedByType[type] = shared = type.IsPrimitive || type.IsEnum || type.IsDefined(typeof(SharedAttribute))
                || (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.IsAssignableTo(typeof(ITuple)));
        return shared;
    }

    static (FieldInfo Field, bool Reset)[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;
        // Value fields of shared types are dropped, as the shallow clone already holds them:
        // Component's enabled is skipped, while created stays because it is reset.
        var own = type.GetFields(OwnFields)
            .Select(field => (Field: field, Reset: field.IsDefined(typeof(NotCopiedAttribute))))
            .Where(entry => entry.Reset || !(entry.Field.FieldType.IsValueType && IsShared(entry.Field.FieldType)));
        return FieldsByType[type] = [.. own, .. type.BaseType is null ? [] : FieldsOf(type.BaseType)];
    }

    Node CopyTree(Node original)
    {
        var copy = original.CopyWithoutContent();
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // The new node is off stage, so Add runs no hooks while the twin still carries the
            // original's created and started flags.
            var twin = copy.Add((Component)Shallow(component));
            copies[component] = twin;
            components.Add(twin);
        }
        foreach (var child in original.Children)
            copy.Append(CopyTree(child));
        return copy;
    }

    void RewriteFields(object copy)
    {
        // Setting null through reflection gives a value type its default, so a reset bool becomes
        // false.
        foreach (var (field, reset) in FieldsOf(copy.GetType()))
            field.SetValue(copy, reset ? null : Rewrite(field.GetValue(copy)));
    }

    object? Rewrite(object? value)
    {
        if (value is null || copies.TryGetValue(value, out object? known) && (value = known) is not null)
            return value;
        // Order matters: nodes and components that get here lie outside the tree or are already
        // twins, so they stay. Delegates come before the IsShared test, which would keep an Action
        // as it is, and arrays before IList, which they also implement.
        return value switch
        {
            Node or Component or string => value,
            _ when value!.GetType().IsDefined(typeof(SharedAttribute)) => value,
            Routine or Tween => null,
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(Retarget)]),
            Array { Rank: > 1 } grid => grid.Clone(),
            Array array => RewriteItems(array, (Array)array.Clone()),
            IDictionary map => RewriteEntries(map),
            IList list => RewriteItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
            ICollection or IEnumerable when IsMutableCollection(value.GetType()) => Activator.CreateInstance(value.GetType(), value),
            _ => IsShared(value!.GetType()) ? value : RewriteObject(value),
        };
    }

    static bool IsMutableCollection(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var kind && (kind == typeof(HashSet<>) || kind == typeof(Queue<>));

    /// <summary>
    /// A static method's null target leaves the callback unchanged; a capturing lambda keeps its
    /// variables in the target, so they are rewritten too.
    /// </summary>
    Delegate Retarget(Delegate callback)
    {
        object? target = Rewrite(callback.Target);
        return ReferenceEquals(target, callback.Target) ? callback : Delegate.CreateDelegate(callback.GetType(), target, callback.Method);
    }

    IList RewriteItems(IList original, IList copy)
    {
        // Recorded before the items are visited, so a list that contains itself resolves to this
        // copy instead of recursing endlessly.
        copies[original] = copy;
        for (int i = 0; i < copy.Count; i++)
            copy[i] = Rewrite(copy[i]);
        return copy;
    }

    IDictionary RewriteEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        copies[original] = copy;
        foreach (DictionaryEntry entry in original)
            copy[Rewrite(entry.Key)!] = Rewrite(entry.Value);
        return copy;
    }

    object RewriteObject(object original)
    {
        // Two fields that hold one object also share one copy through this entry.
        object copy = copies[original] = Shallow(original);
        RewriteFields(copy);
        return copy;
    }
}
