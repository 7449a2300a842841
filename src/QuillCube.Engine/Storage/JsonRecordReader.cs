using System.Collections;
using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Reads JSON into records. Overwriting is planned first and applied only when the whole text fits, so a
/// value of the wrong type leaves the record untouched. Keys present set their member, absent keys keep it,
/// unknown keys are ignored; a nested record that exists is overwritten the same way, arrays and lists are
/// replaced.
/// </summary>
static class JsonRecordReader
{
    /// <exception cref="FormatException">A value does not fit its member; the message names the member.</exception>
    public static void Overwrite(JsonElement json, object record)
    {
        var plan = Plan(json, RecordContract.For(record.GetType()), record, "");
        Apply(plan, record);
    }

    static List<Action<object>> Plan(JsonElement json, RecordContract contract, object existing, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{Where(path)}expected a JSON object, found {Describe(json)}");
        var plan = new List<Action<object>>();
        foreach (var entry in json.EnumerateObject())
        {
            if (!contract.TryGetMember(entry.Name, out var member))
                continue;
            var memberPath = path.Length == 0 ? entry.Name : $"{path}.{entry.Name}";
            var current = member.GetValue(existing);
            if (RecordContract.KindOf(member.Type) == RecordValueKind.Record && current is not null && entry.Value.ValueKind == JsonValueKind.Object)
            {
                var nested = Plan(entry.Value, RecordContract.For(member.Type), current, memberPath);
                // A nested struct comes out as a copy: fill the copy and put it back.
                plan.Add(target =>
                {
                    var value = member.GetValue(target)!;
                    Apply(nested, value);
                    member.SetValue(target, value);
                });
            }
            else
            {
                var value = Read(entry.Value, member.Type, memberPath);
                plan.Add(target => member.SetValue(target, value));
            }
        }
        return plan;
    }

    static void Apply(List<Action<object>> plan, object target)
    {
        foreach (var step in plan)
            step(target);
    }

    static object? Read(JsonElement json, Type type, string path)
    {
        var kind = RecordContract.KindOf(type);
        if (json.ValueKind == JsonValueKind.Null && kind is RecordValueKind.String or RecordValueKind.Array or RecordValueKind.List or RecordValueKind.Record)
            return null;
        switch (kind)
        {
            case RecordValueKind.Boolean:
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", json),
                };
            case RecordValueKind.Integer:
                return ReadInteger(json, type, path);
            case RecordValueKind.Enum:
                return Enum.ToObject(type, ReadInteger(json, Enum.GetUnderlyingType(type), path));
            case RecordValueKind.Single:
                return JsonNumbers.TryReadFloat(json, out var single) ? single : throw Mismatch(path, "a single-precision number", json);
            case RecordValueKind.Double:
                return JsonNumbers.TryReadDouble(json, out var wide) ? wide : throw Mismatch(path, "a number", json);
            case RecordValueKind.String:
                return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Mismatch(path, "a string", json);
            case RecordValueKind.Array:
            case RecordValueKind.List:
                return ReadItems(json, type, path);
            default:
                var contract = RecordContract.For(type);
                var record = contract.CreateInstance();
                Apply(Plan(json, contract, record, path), record);
                return record;
        }
    }

    static IList ReadItems(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", json);
        var elementType = JsonRecordWriter.ElementType(type);
        IList items = type.IsArray
            ? Array.CreateInstance(elementType, json.GetArrayLength())
            : (IList)Activator.CreateInstance(type, json.GetArrayLength())!;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var value = Read(item, elementType, $"{path}[{index}]");
            if (type.IsArray)
                items[index] = value;
            else
                items.Add(value);
            index++;
        }
        return items;
    }

    static object ReadInteger(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            object? value = Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 when json.TryGetInt32(out var v) => v,
                TypeCode.Int64 when json.TryGetInt64(out var v) => v,
                TypeCode.Int16 when json.TryGetInt16(out var v) => v,
                TypeCode.Byte when json.TryGetByte(out var v) => v,
                TypeCode.UInt32 when json.TryGetUInt32(out var v) => v,
                TypeCode.UInt64 when json.TryGetUInt64(out var v) => v,
                TypeCode.UInt16 when json.TryGetUInt16(out var v) => v,
                TypeCode.SByte when json.TryGetSByte(out var v) => v,
                _ => null,
            };
            if (value is not null)
                return value;
        }
        throw Mismatch(path, $"a whole number that fits {type.Name}", json);
    }

    static FormatException Mismatch(string path, string expected, JsonElement found) =>
        new($"{Where(path)}expected {expected}, found {Describe(found)}");

    static string Where(string path) => path.Length == 0 ? "" : $"\"{path}\": ";

    static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"the string {json.GetRawText()}",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => json.GetRawText(),
    };
}
