namespace QuillCube.Engine.Input;

/// <summary>Files dropped on the window, as of this frame.</summary>
public static class FileDrop
{
    static readonly List<string> s_paths = [];

    /// <summary>The full paths of the files dropped this frame, in the order the window gave them; empty when none.</summary>
    public static IReadOnlyList<string> Paths => s_paths;

    internal static void BeginFrame() => s_paths.Clear();

    internal static void Add(IEnumerable<string> paths) => s_paths.AddRange(paths);
}
