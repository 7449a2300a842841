/*
 * Formats types for the messages JavaMethodTable logs when a call does not match: List takes the
 * declared parameter types, ListOf the arguments actually passed, and both name each type through
 * Of.
 */
namespace QuillCube.Engine.Platform.Bridge;

/// <summary>Short type names for the bridge's error lines: "(string, bool)" rather than "(System.String, System.Boolean)".</summary>
static class JavaTypeNames
{
    public static string Of(Type type) => type switch
    {
        _ when type == typeof(void) => "void",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(int) => "int",
        _ when type == typeof(long) => "long",
        _ when type == typeof(float) => "float",
        _ when type == typeof(double) => "double",
        _ when type == typeof(string) => "string",
        _ when type == typeof(object) => "object",
        _ => type.Name,
    };

    public static string List(IEnumerable<Type> types) => $"({string.Join(", ", types.Select(Of))})";

    /// <summary>
    /// Null has no runtime type, so it is written as the word null: "a" and null give "(string,
    /// null)".
    /// </summary>
    public static string ListOf(object?[] arguments) =>
        $"({string.Join(", ", arguments.Select(a => a is null ? "null" : Of(a.GetType())))})";
}
