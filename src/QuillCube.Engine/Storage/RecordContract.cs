using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace QuillCube.Engine.Storage;

/// <summary>
/// What of a record type goes into JSON: its public fields and public auto-properties (settable, not
/// read-only, without [JsonIgnore]), base class first, each class in declaration order. Properties with a body
/// are computed and not stored.
/// </summary>
sealed class RecordContract
{
    const BindingFlags DECLARED_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, RecordContract> s_contracts = new();
    // Sorting a type asks a chain of reflection questions; the answer never changes, and large documents ask it per value.
    static readonly ConcurrentDictionary<Type, RecordValueKind> s_kinds = new();

    readonly Dictionary<string, RecordMember> _byName;

    RecordContract(Type type, List<RecordMember> members)
    {
        Type = type;
        Members = [.. members];
        _byName = new Dictionary<string, RecordMember>(StringComparer.Ordinal);
        foreach (var member in members)
            _byName[member.Name] = member;
    }

    public Type Type { get; }

    /// <summary>The stored members in order (an array, so walking it allocates nothing).</summary>
    public RecordMember[] Members { get; }

    /// <exception cref="NotSupportedException">The type is not a plain record, or one of its members has a type JSON records do not carry.</exception>
    public static RecordContract For(Type type) => s_contracts.TryGetValue(type, out var known) ? known : s_contracts.GetOrAdd(type, Build);

    public bool TryGetMember(string name, out RecordMember member) => _byName.TryGetValue(name, out member!);

    public object CreateInstance() => Activator.CreateInstance(Type)!;

    /// <summary>Sorts a member type; element types of arrays and lists must themselves be supported.</summary>
    /// <exception cref="NotSupportedException">The type cannot be carried.</exception>
    public static RecordValueKind KindOf(Type type)
    {
        if (s_kinds.TryGetValue(type, out var known))
            return known;
        var kind = Sort(type);
        s_kinds[type] = kind;
        return kind;
    }

    static RecordValueKind Sort(Type type)
    {
        if (type == typeof(bool))
            return RecordValueKind.Boolean;
        if (type == typeof(float))
            return RecordValueKind.Single;
        if (type == typeof(double))
            return RecordValueKind.Double;
        if (type == typeof(string))
            return RecordValueKind.String;
        if (type.IsEnum)
            return RecordValueKind.Enum;
        if (IsInteger(type))
            return RecordValueKind.Integer;
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            KindOf(type.GetElementType()!);
            return RecordValueKind.Array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            KindOf(type.GetGenericArguments()[0]);
            return RecordValueKind.List;
        }
        if (IsPlainRecord(type))
            return RecordValueKind.Record;
        throw new NotSupportedException($"{type} cannot be stored in a JSON record.");
    }

    public static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    static bool IsPlainRecord(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || typeof(Delegate).IsAssignableFrom(type))
            return false;
        if (type.IsGenericTypeDefinition || type.ContainsGenericParameters)
            return false;
        // Framework types (dates, dictionaries, spans…) hold their state in ways a field list would lose;
        // the numeric vectors are plain fields and welcome.
        var space = type.Namespace ?? "";
        if ((space == "System" || space.StartsWith("System.", StringComparison.Ordinal)) && space != "System.Numerics")
            return false;
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
    }

    static RecordContract Build(Type type)
    {
        if (!IsPlainRecord(type))
            throw new NotSupportedException($"{type} is not a plain record (a class with a public parameterless constructor, or a struct).");

        var members = new List<RecordMember>();
        foreach (var level in BaseFirst(type))
        {
            foreach (var field in level.GetFields(DECLARED_INSTANCE).OrderBy(f => f.MetadataToken))
            {
                var member = StoredMember(level, field);
                if (member is null)
                    continue;
                try
                {
                    KindOf(member.Type);
                }
                catch (NotSupportedException exception)
                {
                    throw new NotSupportedException($"{type}.{member.Name}: {exception.Message}", exception);
                }
                members.Add(member);
            }
        }
        return new RecordContract(type, members);
    }

    static RecordMember? StoredMember(Type level, FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral)
            return null;
        if (field.IsPublic)
            return field.IsDefined(typeof(JsonIgnoreAttribute)) ? null : new RecordMember(field);
        // An auto-property's compiler-made field sits in the field list where the property was declared,
        // which is what keeps fields and properties in one declaration order.
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return null;
        var property = level.GetProperty(field.Name[1..field.Name.IndexOf('>')], DECLARED_INSTANCE);
        if (property is null || property.GetIndexParameters().Length != 0 || property.IsDefined(typeof(JsonIgnoreAttribute)))
            return null;
        return property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true ? new RecordMember(property) : null;
    }

    static IEnumerable<Type> BaseFirst(Type type)
    {
        var chain = new Stack<Type>();
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
            chain.Push(level);
        return chain;
    }
}
