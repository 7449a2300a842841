namespace QuillCube.Engine.Storage;

/// <summary>How a record member's type maps to JSON.</summary>
enum RecordValueKind
{
    Boolean,
    Integer,
    Single,
    Double,
    String,
    Enum,
    Array,
    List,
    Record,
}
