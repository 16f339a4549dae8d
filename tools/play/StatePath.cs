/*
 * Reads and writes values of the running program by reflection, from a textual path. Parse finds
 * the class and cuts the rest into member and index steps; Read and Write then call Walk, which
 * follows all steps but the last, and apply that one with Get or Set. A path keeps its text, class
 * and steps but no object it has found, so each call starts again from the class and sees the
 * current values. Bad paths and unreadable values are reported as PlayFailure.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Velmira.Tools;

/// <summary>
/// A value of the running game named like "AppData.goldNum" or "AppData.peopleLv[0]": a class, then its static members or
/// those of its <c>Instance</c>, then fields, properties and indexes.
/// </summary>
public sealed class StatePath
{
    /// <summary>
    /// FlattenHierarchy adds the public and protected statics of base classes; private ones of a
    /// base class are still not found.
    /// </summary>
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Tried in this order, and only when the path's first name is not itself a static member.
    /// </summary>
    static readonly string[] InstanceNames = ["Instance", "instance"];

    /// <summary>Stands for the class itself as the holder of its static members.</summary>
    static readonly object OfClass = new();

    /// <summary>
    /// Kept whole for the failure messages, which name the full path rather than the step alone.
    /// </summary>
    readonly string text;
    readonly Type root;
    readonly List<Step> steps = [];

    StatePath(string text, Type root)
    {
        (this.text, this.root) = (text, root);
    }

    /// <summary>
    /// One move along the path. Its text appears in failure messages, so both kinds replace the
    /// record's generated ToString: a message says "null before goldNum", not "null before
    /// MemberStep { Name = goldNum }".
    /// </summary>
    abstract record Step;

    sealed record MemberStep(string Name) : Step
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The key stays text until the holder is known: a list needs a number, a dictionary a value of
    /// its key type.
    /// </summary>
    sealed record IndexStep(string Key) : Step
    {
        public override string ToString() => $"[{Key}]";
    }

    public static StatePath Parse(string text)
    {
        // Only the first dot splits here: "AppData.peopleLv[0]" gives "AppData" and "peopleLv[0]".
        // The class name therefore cannot carry a namespace.
        var parts = text.Split('.', 2);
        // FindType takes the first match in its order of assemblies, and within one assembly a
        // top-level type before a nested one, so a name used twice means the earlier match.
        var type = FindType(parts[0]) ?? throw new PlayFailure($"No class is called \"{parts[0]}\"");
        var path = new StatePath(text, type);
        if (parts.Length > 1)
            path.ReadSteps(parts[1]);
        return path;
    }

    /// <summary>The value as <c>print</c> shows it: invariant numbers, plain text, JSON for records and lists.</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        string words => words,
        bool flag => flag ? "true" : "false",
        Enum member => member.ToString(),
        // Six places hide the noise of sums of frame lengths.
        float or double => ((IFormattable)value).ToString("0.######", CultureInfo.InvariantCulture),
        IFormattable number when value.GetType().IsPrimitive || value is decimal => number.ToString(null, CultureInfo.InvariantCulture),
        DateTime time => time.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
        Node node => node.Path,
        Component component => $"{component.GetType().Name} on {component.Node.Path}",
        _ => Json.Write(value),
    };

    public object? Read()
    {
        var (holder, last) = Walk();
        return Get(holder, last);
    }

    public void Write(string value)
    {
        var (holder, last) = Walk();
        Set(holder, last, value);
    }

    // The game's own classes come first, then those of the program that drives it.
    static Type? FindType(string name) =>
        new[] { typeof(Startup).Assembly, typeof(Stage).Assembly, Assembly.GetEntryAssembly(), Assembly.GetCallingAssembly() }
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.GetName().Name?.StartsWith("Velmira", StringComparison.Ordinal) == true))
            .OfType<Assembly>()
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes()
                .Where(type => type.Name == name || type.Name.StartsWith(name + "`", StringComparison.Ordinal))
                .OrderBy(type => type.IsNested))
            .FirstOrDefault();

    static object? ParseValue(string text, Type type)
    {
        // Outer spaces go before anything else is decided; a string that needs them must be
        // quoted.
        text = text.Trim();
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // Null is taken only where the type can hold it. For int? the word gives null; for int it
        // goes on to the conversion below and fails. For a string, "null" in quotes gives the word
        // itself.
        if (text == "null" && (!type.IsValueType || plain != type))
            return null;
        // One pair of quotes is removed and nothing inside is unescaped. The length test keeps a
        // lone quote mark from being taken as both ends.
        if (plain == typeof(string))
            return text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
        try
        {
            if (plain.IsEnum)
                return Enum.Parse(plain, text, ignoreCase: true);
            if (plain == typeof(bool))
                return bool.Parse(text);
            // The invariant culture makes 1.5 mean the same on every machine. A number out of
            // range fails too: 300 for a byte overflows and is reported as "300" is no Byte.
            if (plain.IsPrimitive || plain == typeof(decimal))
                return Convert.ChangeType(text, plain, CultureInfo.InvariantCulture);
        }
        catch (Exception problem) when (problem is FormatException or ArgumentException or OverflowException)
        {
            throw new PlayFailure($"\"{text}\" is no {plain.Name}");
        }
        try
        {
            // Whatever is left is read as JSON. The serializer skips public fields unless told
            // otherwise, so without IncludeFields they would keep their defaults.
            return JsonSerializer.Deserialize(text, type, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException problem)
        {
            throw new PlayFailure($"\"{text}\" is no {type.Name}: {problem.Message}");
        }
    }

    static Type TypeOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => typeof(object),
    };

    void ReadSteps(string rest)
    {
        // Dots are split before brackets are looked at, so a key cannot contain a dot.
        foreach (string part in rest.Split('.'))
        {
            int bracket = part.IndexOf('[');
            string name = bracket < 0 ? part : part[..bracket];
            // A part may start with its bracket and have no name; then it adds index steps only.
            if (name.Length > 0)
                steps.Add(new MemberStep(name));
            // Without a bracket the loop does not run, as the start is -1. "grid[2][5]" gives
            // three steps: grid, [2] and [5].
            for (int at = bracket; at >= 0; at = part.IndexOf('[', at + 1))
            {
                int end = part.IndexOf(']', at);
                if (end < 0)
                    throw new PlayFailure($"{text}: an index is not closed");
                steps.Add(new IndexStep(part[(at + 1)..end].Trim('"')));
            }
        }
    }

    /// <summary>The object that holds the last step's value, and that step.</summary>
    (object? Holder, Step Last) Walk()
    {
        if (steps.Count == 0)
            throw new PlayFailure($"{text} names a class, not a value");
        // Chooses the holder without using up the first step: OfClass if that step names a static
        // member, otherwise the object in the class's static instance member. For
        // "AppData.peopleLv[0]" the loop below then reads peopleLv from this holder, and [0] is
        // returned as the last step.
        object? holder = steps[0] is MemberStep { Name: var name } && StaticMember(name) is not null ? OfClass
            : InstanceNames.Select(StaticMember).FirstOrDefault(found => found is not null) is { } instance
                ? ReadMember(null, instance) ?? throw new PlayFailure($"{root.Name} has no instance yet")
                : throw new PlayFailure($"{root.Name} has no static \"{steps[0]}\" and no Instance");
        for (int i = 0; i < steps.Count - 1; i++)
            holder = Get(holder, steps[i]);
        return (holder, steps[^1]);
    }

    MemberInfo? StaticMember(string name) =>
        (MemberInfo?)root.GetField(name, Statics) ?? root.GetProperty(name, Statics);

    object? Get(object? holder, Step step)
    {
        // Checked for the last step as well, so a null anywhere along the path is reported with
        // the step that could not be taken.
        if (holder is null)
            throw new PlayFailure($"{text}: null before {step}");
        // OfClass is known by reference and means a static read. Walk returns it only after
        // StaticMember has found the name, hence the null-forgiving mark. Dictionary keys are
        // converted to the first generic argument, so [5] becomes the number 5 for integer keys.
        return step switch
        {
            MemberStep { Name: var name } when holder == OfClass => ReadMember(null, StaticMember(name)!),
            MemberStep { Name: var name } => ReadMember(holder, MemberOf(holder, name)),
            IndexStep { Key: var key } => holder switch
            {
                IDictionary map => map[ParseValue(key, map.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(string))!],
                IList list => list[IndexIn(list, key)],
                _ => throw new PlayFailure($"{text}: a {holder!.GetType().Name} has no index"),
            },
            _ => null,
        };
    }

    void Set(object? holder, Step step, string value)
    {
        switch (step)
        {
            case MemberStep { Name: var name }:
                bool ofClass = holder == OfClass;
                var member = ofClass ? StaticMember(name)! : MemberOf(holder, name);
                object? parsed = ParseValue(value, TypeOf(member));
                try
                {
                    // Readonly fields and constants are refused, as are properties without a
                    // setter. Elements of a list in a readonly field can still be set, since that
                    // is an index step.
                    if (member is FieldInfo { IsInitOnly: false, IsLiteral: false } field)
                        field.SetValue(ofClass ? null : holder, parsed);
                    else if (member is PropertyInfo { CanWrite: true } property)
                        property.SetValue(ofClass ? null : holder, parsed);
                    else
                        throw new PlayFailure($"{text} cannot be set");
                }
                catch (TargetInvocationException problem) when (problem.InnerException is { } inner)
                {
                    // Reflection wraps what a setter throws; the inner message tells the real
                    // cause.
                    throw new PlayFailure($"{text}: setting {name} failed: {inner.Message}");
                }
                break;
            case IndexStep { Key: var key } when holder is IDictionary map:
                var types = map.GetType().GetGenericArguments();
                map[ParseValue(key, types.ElementAtOrDefault(0) ?? typeof(string))!] = ParseValue(value, types.ElementAtOrDefault(1) ?? typeof(object));
                break;
            case IndexStep { Key: var key } when holder is IList list:
                // An array's element type is not a generic argument, so it is asked for
                // separately: int[] gives int by the first way, List<int> by the second.
                var element = list.GetType().IsArray ? list.GetType().GetElementType()! : list.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object);
                list[IndexIn(list, key)] = ParseValue(value, element);
                break;
            default:
                throw new PlayFailure($"{text} cannot be set");
        }
    }

    /// <summary>
    /// Text that is no number fails like one out of range. With three elements, [3] is reported as
    /// outside 0 to 2, so writing cannot append to a list.
    /// </summary>
    int IndexIn(IList list, string key) =>
        int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) && index >= 0 && index < list.Count
            ? index
            : throw new PlayFailure($"{text}: [{key}] is outside 0 to {list.Count - 1}");

    MemberInfo MemberOf(object? holder, string name)
    {
        if (holder is null)
            throw new PlayFailure($"{text}: null before \"{name}\"");
        // Reflection on a derived type leaves out the private members of its bases, so each level
        // is searched in turn. The most derived match wins, and a field comes before a property on
        // the same level.
        for (var type = holder.GetType(); type is not null; type = type.BaseType)
            if (((MemberInfo?)type.GetField(name, Members) ?? type.GetProperty(name, Members)) is { } member)
                return member;
        throw new PlayFailure($"{text}: a {holder.GetType().Name} has no \"{name}\"");
    }

    /// <summary>
    /// The holder is null for static members, as reflection expects. An exception thrown inside a
    /// getter is unwrapped, so the failure shows the getter's own message.
    /// </summary>
    object? ReadMember(object? holder, MemberInfo member)
    {
        try
        {
            return member switch
            {
                FieldInfo field => field.GetValue(holder),
                PropertyInfo property => property.GetValue(holder),
                _ => throw new PlayFailure($"{text}: cannot read {member.Name}"),
            };
        }
        catch (TargetInvocationException problem) when (problem.InnerException is { } inner)
        {
            throw new PlayFailure($"{text}: reading {member.Name} failed: {inner.Message}");
        }
    }
}
