namespace QuillCube.Engine.Input;

/// <summary>Files dropped on a host's window (read through <see cref="FileDrop"/>), as of this frame.</summary>
public sealed class FileDropState
{
    readonly List<string> _paths = [];

    /// <summary>The full paths of the files dropped this frame, in the order the window gave them; empty when none.</summary>
    public IReadOnlyList<string> Paths => _paths;

    internal void BeginFrame() => _paths.Clear();

    internal void Add(IEnumerable<string> paths) => _paths.AddRange(paths);
}
