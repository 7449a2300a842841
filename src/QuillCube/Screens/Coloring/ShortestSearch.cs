using QuillCube.Core.Solver;
using QuillCube.Core.Solver.Optimal;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Timing;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// One search for the shortest solution, on a worker thread: the tables are read from the data folder or built
/// there first, then the search runs for at most its time limit or until cancelled. The tables stay for the next
/// search until the page lets them go (115 MB, read back from their file in a fraction of a second). The page reads
/// how far a search is each frame; every change asks for a frame.
/// </summary>
public sealed class ShortestSearch : IDisposable
{

    static readonly object s_tablesLock = new();
    static OptimalTables? s_tables;

    readonly CancellationTokenSource _cancel = new();
    readonly Task<OptimalResult?> _task;
    double _tableShare;
    int _searched = -1;
    int _best;

    ShortestSearch(string facelets, string folder, TimeSpan limit)
    {
        Limit = limit;
        _task = Task.Run(() => Run(facelets, folder));
    }

    public TimeSpan Limit { get; }

    /// <summary>Whether the tables are ready and the search itself runs (or ran).</summary>
    public bool Searching => Volatile.Read(ref _searched) >= 0;

    /// <summary>How much of the first table build is done, 0–1.</summary>
    public float TableShare => (float)Volatile.Read(ref _tableShare);

    /// <summary>Every solution up to this many moves has been searched.</summary>
    public int SearchedLength => Math.Max(0, Volatile.Read(ref _searched));

    /// <summary>The length of the shortest solution found so far.</summary>
    public int BestLength => Volatile.Read(ref _best);

    public bool IsDone => _task.IsCompleted;

    /// <summary>The outcome once done; null when cancelled or when the search failed (logged).</summary>
#pragma warning disable RS0030 // read only once the search has completed: no wait
    public OptimalResult? Result => _task.IsCompletedSuccessfully ? _task.Result : null;
#pragma warning restore RS0030

    /// <summary>Starts a search of the facelets with the tables kept in <paramref name="folder"/>.</summary>
    public static ShortestSearch Start(string facelets, string folder, TimeSpan limit) => new(facelets, folder, limit);

    /// <summary>Lets the tables go once no search needs them; the next search reads them from their file again.</summary>
    public static void ReleaseTables()
    {
        lock (s_tablesLock)
            s_tables = null;
    }

    public void Dispose()
    {
        _cancel.Cancel();
        // The worker finishes on its own within a moment of the cancel; its token source is left to it.
    }

    OptimalResult? Run(string facelets, string folder)
    {
        try
        {
            var tables = Tables(folder, new Progress(this));
            if (_cancel.IsCancellationRequested)
                return null;
            Search.Init();
            var result = new OptimalSearch(tables).Solve(facelets, Limit, _cancel.Token, new Progress(this));
            return _cancel.IsCancellationRequested ? null : result;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            Log.Error("The shortest solution could not be searched: " + e.Message);
            return null;
        }
        finally
        {
            FrameSchedule.RequestFrame();
        }
    }

    OptimalTables Tables(string folder, IProgress<double> progress)
    {
        lock (s_tablesLock)
            return s_tables ??= OptimalTables.LoadOrBuild(folder, progress, _cancel.Token);
    }

    sealed class Progress(ShortestSearch search) : IProgress<double>, IProgress<OptimalProgress>
    {
        public void Report(double value)
        {
            Volatile.Write(ref search._tableShare, value);
            FrameSchedule.RequestFrame();
        }

        public void Report(OptimalProgress value)
        {
            Volatile.Write(ref search._best, value.BestLength);
            Volatile.Write(ref search._searched, value.SearchedLength);
            FrameSchedule.RequestFrame();
        }
    }
}
