using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QuillCube.Engine.Storage;

/// <summary>
/// What of a record goes into its JSON, on top of the serialiser's own contract: only public fields and public
/// auto-properties (a property with a body is computed, not stored), base class first and each class in
/// declaration order; an absent array or list is written as []; a nested record that exists is overwritten in
/// place, not replaced; and the top-level record of <see cref="Populate"/> is the existing one.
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

        var stored = typeInfo.Properties.Where(IsStored).OrderBy(DeclarationOrder).ToList();
        typeInfo.Properties.Clear();
        foreach (var property in stored)
        {
            if (IsDictionary(property.PropertyType))
                throw new NotSupportedException($"{type}.{property.Name}: a dictionary cannot be stored in a JSON record.");
            if (IsSequence(property.PropertyType) && property.Get is { } get)
            {
                var empty = EmptyOf(property.PropertyType);
                property.Get = record => get(record) ?? empty();
            }
            else if (IsRecord(property.PropertyType))
            {
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
            }
            typeInfo.Properties.Add(property);
        }
    }

    static bool IsStored(JsonPropertyInfo property) => property.AttributeProvider switch
    {
        FieldInfo field => field.IsPublic,
        PropertyInfo info => BackingField(info) is not null && info.GetMethod?.IsPublic == true && info.SetMethod?.IsPublic == true,
        _ => false,
    };

    // Base class first, then the order the members are declared in: an auto-property stands where its
    // compiler-made field stands among the fields.
    static (int Depth, int Token) DeclarationOrder(JsonPropertyInfo property)
    {
        var member = (MemberInfo)property.AttributeProvider!;
        var field = member as FieldInfo ?? BackingField((PropertyInfo)member)!;
        var depth = 0;
        for (var level = member.DeclaringType!.BaseType; level is not null; level = level.BaseType)
            depth++;
        return (depth, field.MetadataToken);
    }

    static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);

    static bool IsDictionary(Type type) =>
        typeof(IDictionary).IsAssignableFrom(type)
        || type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));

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

    static Func<object> EmptyOf(Type sequence) =>
        sequence.IsArray ? () => Array.CreateInstance(sequence.GetElementType()!, 0) : () => Activator.CreateInstance(sequence)!;
}
