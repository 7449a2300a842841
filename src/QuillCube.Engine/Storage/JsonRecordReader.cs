using System.Collections;
using System.Text;
using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Reads JSON into records. Overwriting is planned first and applied only when the whole text fits, so a
/// value of the wrong type leaves the record untouched. Keys present set their member, absent keys keep it,
/// unknown keys are ignored; a nested record that exists is overwritten the same way, arrays and lists are
/// replaced. The place of a value that does not fit ("groups[0].entries[5].time") is put together only when
/// one fails, so a large document reads without building a path per value.
/// </summary>
static class JsonRecordReader
{
    /// <exception cref="FormatException">A value does not fit its member; the message names the member.</exception>
    public static void Overwrite(JsonElement json, object record)
    {
        List<Step> plan;
        try
        {
            plan = Plan(json, RecordContract.For(record.GetType()), record);
        }
        catch (MismatchException mismatch)
        {
            throw new FormatException(mismatch.Describe());
        }
        Apply(plan, record);
    }

    // One member to set: a value read, or a nested record to overwrite in place.
    readonly record struct Step(RecordMember Member, object? Value, List<Step>? Nested);

    static List<Step> Plan(JsonElement json, RecordContract contract, object existing)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new MismatchException("a JSON object", json);
        var plan = new List<Step>();
        foreach (var entry in json.EnumerateObject())
        {
            if (!contract.TryGetMember(entry.Name, out var member))
                continue;
            try
            {
                var current = member.GetValue(existing);
                if (RecordContract.KindOf(member.Type) == RecordValueKind.Record && current is not null && entry.Value.ValueKind == JsonValueKind.Object)
                    plan.Add(new Step(member, null, Plan(entry.Value, RecordContract.For(member.Type), current)));
                else
                    plan.Add(new Step(member, Read(entry.Value, member.Type), null));
            }
            catch (MismatchException mismatch)
            {
                mismatch.Within(member.Name);
                throw;
            }
        }
        return plan;
    }

    static void Apply(List<Step> plan, object target)
    {
        foreach (var step in plan)
        {
            if (step.Nested is null)
            {
                step.Member.SetValue(target, step.Value);
                continue;
            }
            // A nested struct comes out as a copy: fill the copy and put it back.
            var value = step.Member.GetValue(target)!;
            Apply(step.Nested, value);
            step.Member.SetValue(target, value);
        }
    }

    static object? Read(JsonElement json, Type type)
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
                    _ => throw new MismatchException("true or false", json),
                };
            case RecordValueKind.Integer:
                return ReadInteger(json, type);
            case RecordValueKind.Enum:
                return Enum.ToObject(type, ReadInteger(json, Enum.GetUnderlyingType(type)));
            case RecordValueKind.Single:
                return JsonNumbers.TryReadFloat(json, out var single) ? single : throw new MismatchException("a single-precision number", json);
            case RecordValueKind.Double:
                return JsonNumbers.TryReadDouble(json, out var wide) ? wide : throw new MismatchException("a number", json);
            case RecordValueKind.String:
                return json.ValueKind == JsonValueKind.String ? json.GetString() : throw new MismatchException("a string", json);
            case RecordValueKind.Array:
            case RecordValueKind.List:
                return ReadItems(json, type);
            default:
                return ReadFresh(json, RecordContract.For(type));
        }
    }

    // A record made for the value: nothing of it can be seen until it is whole, so its members are set as they are read.
    static object ReadFresh(JsonElement json, RecordContract contract)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new MismatchException("a JSON object", json);
        var record = contract.CreateInstance();
        foreach (var entry in json.EnumerateObject())
        {
            if (!contract.TryGetMember(entry.Name, out var member))
                continue;
            try
            {
                member.SetValue(record, Read(entry.Value, member.Type));
            }
            catch (MismatchException mismatch)
            {
                mismatch.Within(member.Name);
                throw;
            }
        }
        return record;
    }

    static IList ReadItems(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw new MismatchException("an array", json);
        var elementType = JsonRecordWriter.ElementType(type);
        IList items = type.IsArray
            ? Array.CreateInstance(elementType, json.GetArrayLength())
            : (IList)Activator.CreateInstance(type, json.GetArrayLength())!;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            object? value;
            try
            {
                value = Read(item, elementType);
            }
            catch (MismatchException mismatch)
            {
                mismatch.Within(index);
                throw;
            }
            if (type.IsArray)
                items[index] = value;
            else
                items.Add(value);
            index++;
        }
        return items;
    }

    static object ReadInteger(JsonElement json, Type type)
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
        throw new MismatchException($"a whole number that fits {type.Name}", json);
    }

    /// <summary>A value that does not fit; each level it passes on the way out adds its member name or item index.</summary>
    sealed class MismatchException(string expected, JsonElement found) : Exception
    {
        readonly string _found = DescribeValue(found);
        // Innermost first: a member name, or an item index as "[i]".
        readonly List<string> _segments = [];

        public void Within(string member) => _segments.Add(member);

        public void Within(int index) => _segments.Add("[" + index + "]");

        public string Describe()
        {
            var path = new StringBuilder();
            for (int i = _segments.Count - 1; i >= 0; i--)
            {
                var segment = _segments[i];
                if (path.Length > 0 && segment[0] != '[')
                    path.Append('.');
                path.Append(segment);
            }
            var where = path.Length == 0 ? "" : $"\"{path}\": ";
            return $"{where}expected {expected}, found {_found}";
        }

        static string DescribeValue(JsonElement json) => json.ValueKind switch
        {
            JsonValueKind.String => $"the string {json.GetRawText()}",
            JsonValueKind.Number => $"the number {json.GetRawText()}",
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            _ => json.GetRawText(),
        };
    }
}
