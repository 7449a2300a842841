using QuillCube.Core.Solver.Optimal;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// The host's tables of the shortest-solution search: read from the data folder or built by the first search that
/// needs them, kept for the next one until the page lets them go (115 MB, read back from their file in a fraction
/// of a second).
/// </summary>
public sealed class ShortestTables
{
    readonly object _lock = new();
    OptimalTables? _tables;

    /// <summary>The tables, read or built first (on the caller's thread) if they are not kept.</summary>
    public OptimalTables Get(string folder, IProgress<double> progress, CancellationToken cancel)
    {
        lock (_lock)
            return _tables ??= OptimalTables.LoadOrBuild(folder, progress, cancel);
    }

    /// <summary>Lets the tables go once no search needs them; the next search reads them from their file again.</summary>
    public void Release()
    {
        lock (_lock)
            _tables = null;
    }
}
