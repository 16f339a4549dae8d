using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmira.Engine;

/// <summary>
/// Reads a record whose text is damaged in places, keeping all that can be read. A value that is null, of the wrong type or
/// unreadable leaves its field at the record's own default; in a list, such a plain value takes the default in its place (so
/// that the entries after it keep their positions) and such a record is left out.
/// </summary>
/// <remarks>A save that a bad value in one field threw away whole would cost a player everything for a fault in one line.</remarks>
public static class JsonSalvage
{
    static readonly JsonSerializerOptions Plain = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };
    static readonly ConcurrentDictionary<Type, JsonSerializerOptions> WithConverter = [];

    // The fields a record's text may set, by name, with the converter each names: a park's tiles run to hundreds of
    // records of one type in each plane's file, and looking their fields up by reflection for each took half the walk's time.
    static readonly ConcurrentDictionary<Type, Dictionary<string, (FieldInfo Field, Type? Converter)>> Fields = [];

    /// <summary>The record, with one line in <paramref name="problems"/> for each value that could not be read.</summary>
    /// <exception cref="JsonException">The text is not a JSON object at all.</exception>
    public static T Read<T>(string text, List<string> problems) where T : new()
    {
        text = text.TrimStart('\uFEFF');
        return ReadWhole(text, out T? whole) ? whole : Walk<T>(text, problems);
    }

    /// <summary>The record read value by value, as a damaged text is read.</summary>
    static T Walk<T>(string text, List<string> problems) where T : new()
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The text holds no record.");
        return (T)Record(typeof(T), document.RootElement, "", problems);
    }

    // Most texts are whole. One with no null in it, for records the serializer fills just as the walk does, that the
    // serializer reads from end to end reads as the walk would read it, in less than half the time: a plane's file is
    // read as the hub starts. False for any other, which is walked.
    static bool ReadWhole<T>(string text, [NotNullWhen(true)] out T? record)
    {
        record = default;
        if (!PlainTypes.GetOrAdd(typeof(T), static type => IsPlain(type, [])) || text.Contains("null", StringComparison.Ordinal))
            return false;
        try
        {
            // Through the save's own reader, whose options know each record's shape from writing it: options of their own
            // held a second copy of that, one to two megabytes in the bench's screens.
            record = Json.Read<T>(text)!;
            return true;
        }
        catch (Exception problem) when (problem is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    static readonly ConcurrentDictionary<Type, bool> PlainTypes = [];

    /// <summary>
    /// Whether the serializer fills a type as the walk does: records of public fields that it may write, and nothing the
    /// serializer would set besides (a public setter, a field or property brought in or renamed, a constructor or converter
    /// of the record's own), whose fields hold such records, lists of them, or values, which both read alike.
    /// </summary>
    static bool IsPlain(Type type, HashSet<Type> seen)
    {
        if (ListEntry(type) is { } entry)
            return IsPlain(entry, seen);
        if (!IsRecord(type) || !seen.Add(type))
            return true;
        const BindingFlags members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        if (type.IsAbstract || type.IsInterface || type.IsDefined(typeof(JsonAttribute), true)
            || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            || type.GetConstructors(members).Any(constructor => constructor.IsDefined(typeof(JsonConstructorAttribute)))
            || type.GetProperties(members).Any(property => property.SetMethod is { IsPublic: true } || property.IsDefined(typeof(JsonAttribute), true)))
            return false;
        foreach (var field in type.GetFields(members))
        {
            if (!field.IsPublic)
            {
                if (field.IsDefined(typeof(JsonAttribute), true))
                    return false;
                continue;
            }
            if (field.GetCustomAttribute<JsonIgnoreAttribute>() is { } ignore)
            {
                if (ignore.Condition != JsonIgnoreCondition.Always)
                    return false;
                continue;
            }
            bool converted = field.IsDefined(typeof(JsonConverterAttribute));
            if (field.IsInitOnly || field.GetCustomAttributes<JsonAttribute>(true).Any(attribute => attribute is not JsonConverterAttribute)
                || (!converted && !IsPlain(field.FieldType, seen)))
                return false;
        }
        return true;
    }

    static object Record(Type type, JsonElement element, string path, List<string> problems)
    {
        object record = Activator.CreateInstance(type)!;
        var fields = Fields.GetOrAdd(type, FieldsOf);
        foreach (var property in element.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var settable))
                continue;
            string at = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            if (Value(settable.Field.FieldType, settable.Converter, property.Value, at, problems, out object? value))
                settable.Field.SetValue(record, value);
        }
        return record;
    }

    static Dictionary<string, (FieldInfo Field, Type? Converter)> FieldsOf(Type type)
    {
        Dictionary<string, (FieldInfo, Type?)> fields = [];
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && !field.IsDefined(typeof(JsonIgnoreAttribute)))
                fields.TryAdd(field.Name, (field, field.GetCustomAttribute<JsonConverterAttribute>()?.ConverterType));
        return fields;
    }

    static bool Value(Type type, Type? converter, JsonElement element, string path, List<string> problems, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
        {
            problems.Add($"{path} is null");
            return false;
        }
        if (converter is null && ListEntry(type) is { } entryType && element.ValueKind == JsonValueKind.Array)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            int index = 0;
            foreach (var entry in element.EnumerateArray())
            {
                int before = problems.Count;
                bool read = Value(entryType, null, entry, $"{path}[{index++}]", problems, out object? item);
                if (!IsRecord(entryType))
                    list.Add(read ? item : entryType.IsValueType ? Activator.CreateInstance(entryType) : Default(entryType));
                else if (read && problems.Count == before)
                    list.Add(item);
            }
            value = list;
            return true;
        }
        if (converter is null && IsRecord(type) && element.ValueKind == JsonValueKind.Object)
        {
            value = Record(type, element, path, problems);
            return true;
        }
        if (converter is null && Common(type, element) is { } common)
        {
            value = common;
            return true;
        }
        try
        {
            value = element.Deserialize(type, Options(converter));
            return true;
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or FormatException)
        {
            problems.Add($"{path} cannot be read as {type.Name} ({element.ValueKind})");
            return false;
        }
    }

    // Whole numbers, flags and texts, read as the serializer reads them but without its setting up for each value; null for
    // anything else, which the serializer reads.
    static object? Common(Type type, JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when type == typeof(int) && element.TryGetInt32(out int number) => number,
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => element.GetBoolean(),
        JsonValueKind.String when type == typeof(string) => element.GetString(),
        _ => null,
    };

    static object? Default(Type type) => type == typeof(string) ? "" : null;

    static Type? ListEntry(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    // Classes and structs of plain fields; text, numbers and positions are values.
    static bool IsRecord(Type type) =>
        type != typeof(string) && !type.IsPrimitive && !type.IsEnum && type.Namespace is not ("System" or "System.Numerics") && ListEntry(type) is null;

    static JsonSerializerOptions Options(Type? converter)
    {
        if (converter is null)
            return Plain;
        return WithConverter.GetOrAdd(converter, static type => new JsonSerializerOptions(Plain) { Converters = { (JsonConverter)Activator.CreateInstance(type)! } });
    }
}
