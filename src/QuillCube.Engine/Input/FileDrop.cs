using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Input;

/// <summary>Files dropped on the running host's window, as of this frame (<see cref="FileDropState"/>).</summary>
public static class FileDrop
{
    /// <inheritdoc cref="FileDropState.Paths"/>
    public static IReadOnlyList<string> Paths => EngineContext.Current.FileDrop.Paths;
}
