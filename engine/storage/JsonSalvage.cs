using System.Collections;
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
    static readonly Dictionary<Type, JsonSerializerOptions> WithConverter = [];

    /// <summary>The record, with one line in <paramref name="problems"/> for each value that could not be read.</summary>
    /// <exception cref="JsonException">The text is not a JSON object at all.</exception>
    public static T Read<T>(string text, List<string> problems) where T : new()
    {
        using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The text holds no record.");
        return (T)Record(typeof(T), document.RootElement, "", problems);
    }

    static object Record(Type type, JsonElement element, string path, List<string> problems)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (var property in element.EnumerateObject())
        {
            if (type.GetField(property.Name, BindingFlags.Public | BindingFlags.Instance) is not { IsInitOnly: false } field
                || field.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;
            string at = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            if (Value(field.FieldType, field.GetCustomAttribute<JsonConverterAttribute>()?.ConverterType, property.Value, at, problems, out object? value))
                field.SetValue(record, value);
        }
        return record;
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

    static object? Default(Type type) => type == typeof(string) ? "" : null;

    static Type? ListEntry(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    // Classes and structs of plain fields; text, numbers and positions are values.
    static bool IsRecord(Type type) =>
        type != typeof(string) && !type.IsPrimitive && !type.IsEnum && type.Namespace is not ("System" or "System.Numerics") && ListEntry(type) is null;

    static JsonSerializerOptions Options(Type? converter)
    {
        if (converter is null)
            return Plain;
        if (!WithConverter.TryGetValue(converter, out var options))
            WithConverter[converter] = options = new JsonSerializerOptions(Plain) { Converters = { (JsonConverter)Activator.CreateInstance(converter)! } };
        return options;
    }
}
