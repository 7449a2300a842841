/*
 * Wraps a field or a property behind one name, type and reflection-based accessor pair. Each
 * constructor sets just one of the two handles, and GetValue and SetValue branch on whether the
 * field is null.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>One stored member of a record: a public field or a public auto-property.</summary>
sealed class RecordMember
{
    readonly FieldInfo? _field;
    readonly PropertyInfo? _property;

    public RecordMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        EncodedName = JsonEncodedText.Encode(Name, JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
        Type = field.FieldType;
    }

    public RecordMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        EncodedName = JsonEncodedText.Encode(Name, JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
        Type = property.PropertyType;
    }

    public string Name { get; }

    /// <summary>The name as a JSON key, encoded once.</summary>
    public JsonEncodedText EncodedName { get; }

    public Type Type { get; }

    public object? GetValue(object record) => _field is not null ? _field.GetValue(record) : _property!.GetValue(record);

    /// <summary>
    /// For a struct record the write lands in the boxed object passed in, so the caller must unbox
    /// that same object afterwards.
    /// </summary>
    public void SetValue(object record, object? value)
    {
        if (_field is not null)
            _field.SetValue(record, value);
        else
            _property!.SetValue(record, value);
    }
}
