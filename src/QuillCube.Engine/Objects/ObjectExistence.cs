using System.Diagnostics.CodeAnalysis;

namespace QuillCube.Engine.Objects;

/// <summary>The one presence test for objects and components.</summary>
public static class ObjectExistence
{
    /// <summary>
    /// False for null and for anything destroyed — including a component whose object was destroyed, and
    /// from the moment <c>Destroy</c> is called, not only after the frame's end.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? value) => value is not null && !value.IsDestroyed;
}
