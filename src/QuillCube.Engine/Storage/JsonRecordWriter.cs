using System.Collections;
using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Writes a record as a JSON object in member order. An absent text is written as "", an absent array or list
/// as [], an absent nested record as null; enums as their numbers.
/// </summary>
static class JsonRecordWriter
{
    public static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        var contract = RecordContract.For(record.GetType());
        writer.WriteStartObject();
        foreach (var member in contract.Members)
        {
            writer.WritePropertyName(member.Name);
            WriteValue(writer, member.Type, member.GetValue(record));
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        switch (RecordContract.KindOf(type))
        {
            case RecordValueKind.Boolean:
                writer.WriteBooleanValue((bool)value!);
                break;
            case RecordValueKind.Integer:
            case RecordValueKind.Enum:
                WriteInteger(writer, value!);
                break;
            case RecordValueKind.Single:
                JsonNumbers.WriteFloat(writer, (float)value!);
                break;
            case RecordValueKind.Double:
                JsonNumbers.WriteDouble(writer, (double)value!);
                break;
            case RecordValueKind.String:
                writer.WriteStringValue((string?)value ?? "");
                break;
            case RecordValueKind.Array:
            case RecordValueKind.List:
                WriteItems(writer, ElementType(type), (IList?)value);
                break;
            case RecordValueKind.Record:
                if (value is null)
                    writer.WriteNullValue();
                else
                    WriteRecord(writer, value);
                break;
        }
    }

    static void WriteItems(Utf8JsonWriter writer, Type elementType, IList? items)
    {
        writer.WriteStartArray();
        if (items is not null)
        {
            foreach (var item in items)
                WriteValue(writer, elementType, item);
        }
        writer.WriteEndArray();
    }

    static void WriteInteger(Utf8JsonWriter writer, object value)
    {
        // Enums arrive boxed as themselves; their underlying number is what is written.
        if (value is ulong or Enum && Convert.GetTypeCode(value) == TypeCode.UInt64)
            writer.WriteNumberValue(Convert.ToUInt64(value));
        else
            writer.WriteNumberValue(Convert.ToInt64(value));
    }

    public static Type ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments()[0];
}
