using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QuillCube.Engine.Storage;

/// <summary>
/// What of a record goes into its JSON, on top of the generated contract (which holds the public read-write
/// properties and then the public fields of each class, in declaration order): base class first; an absent array or list is
/// written as []; a nested record that exists is overwritten in place, not replaced; and the top-level record of
/// <see cref="Populate"/> is the existing one.
/// </summary>
static class RecordContracts
{
    [ThreadStatic]
    static object? s_populateTarget;

    /// <summary>Runs <paramref name="read"/> with <paramref name="target"/> standing in for the first record of its type it creates.</summary>
    public static void Populate(object target, Func<object?> read)
    {
        s_populateTarget = target;
        try
        {
            read();
        }
        finally
        {
            s_populateTarget = null;
        }
    }

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        var type = typeInfo.Type;
        // A type without a parameterless constructor is left to the serialiser, which refuses to read it.
        if (typeInfo.CreateObject is { } create)
        {
            typeInfo.CreateObject = () =>
            {
                if (s_populateTarget is { } target && target.GetType() == type)
                {
                    s_populateTarget = null;
                    return target;
                }
                return create();
            };
        }

        // The generator lists a class's own members before its base class's; the stored order is the other way.
        var stored = typeInfo.Properties.OrderBy(property => Depth(property.DeclaringType)).ToList();
        typeInfo.Properties.Clear();
        foreach (var property in stored)
        {
            if (IsDictionary(property.PropertyType))
                throw new NotSupportedException($"{type}.{property.Name}: a dictionary cannot be stored in a JSON record.");
            if (IsSequence(property.PropertyType) && property.Get is { } get)
            {
                var options = property.Options;
                var sequence = property.PropertyType;
                property.Get = record => get(record) ?? Empty(options, sequence);
            }
            else if (IsRecord(property.PropertyType))
            {
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
            }
            typeInfo.Properties.Add(property);
        }
    }

    static int Depth(Type type)
    {
        var depth = 0;
        for (var level = type.BaseType; level is not null; level = level.BaseType)
            depth++;
        return depth;
    }

    static bool IsDictionary(Type type) =>
        typeof(IDictionary).IsAssignableFrom(type)
        || (type.IsGenericType && type.GetGenericTypeDefinition() is var open && (open == typeof(IDictionary<,>) || open == typeof(IReadOnlyDictionary<,>)));

    static bool IsSequence(Type type) =>
        (type.IsArray && type.GetArrayRank() == 1) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    // Framework types (dates, addresses…) are values with converters of their own; the numeric vectors are
    // plain fields and records like the app's.
    static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || typeof(IEnumerable).IsAssignableFrom(type) || Nullable.GetUnderlyingType(type) is not null)
            return false;
        var space = type.Namespace ?? "";
        return space == "System.Numerics" || (space != "System" && !space.StartsWith("System.", StringComparison.Ordinal));
    }

    // A fresh empty sequence each time, as the serialiser reads "[]": a list handed out is the caller's to fill.
    static object Empty(JsonSerializerOptions options, Type sequence) => JsonSerializer.Deserialize("[]"u8, options.GetTypeInfo(sequence))!;
}
