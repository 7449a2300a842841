/*
 * Writes a record as JSON by walking the members its RecordContract lists and choosing the output
 * by declared type. WriteRecord hands member values to WriteValue, which goes back to WriteRecord
 * for nested records and through WriteItems for arrays and lists, so recursion follows the depth
 * of the data. The class keeps no state, and flushing the writer is left to the caller.
 */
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
            writer.WritePropertyName(member.EncodedName);
            WriteValue(writer, member.Type, member.GetValue(record));
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        // The declared type picks the case, not the value, so a null still has a known form: a
        // null list member becomes [].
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
                // WriteRecord looks up the contract by runtime type, so a derived instance is
                // written with its own extra members too.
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
            for (int i = 0; i < items.Count; i++)
                WriteValue(writer, elementType, items[i]);
        }
        writer.WriteEndArray();
    }

    static void WriteInteger(Utf8JsonWriter writer, object value)
    {
        // Enums arrive boxed as themselves, and unbox as their underlying number; the usual int is unboxed directly.
        switch (Type.GetTypeCode(value.GetType()))
        {
            case TypeCode.Int32:
                writer.WriteNumberValue((int)value);
                break;
            // A ulong above long.MaxValue, such as 18446744073709551615, would overflow in
            // Convert.ToInt64; the other integer types fit in a long.
            case TypeCode.UInt64:
                writer.WriteNumberValue(Convert.ToUInt64(value));
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
        }
    }

    /// <summary>
    /// Expects a type that KindOf sorts as Array or List; int[] and a List of int both give int.
    /// </summary>
    public static Type ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments()[0];
}
