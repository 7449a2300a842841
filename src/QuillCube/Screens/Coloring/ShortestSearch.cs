using QuillCube.Core.Solver;
using QuillCube.Core.Solver.Optimal;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Timing;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// One search for the shortest solution, on a worker thread: the tables are taken from the host's
/// <see cref="ShortestTables"/> (read or built there first), then the search runs for at most its time limit or until
/// cancelled. The page reads how far a search is each frame; every change asks for a frame.
/// </summary>
public sealed class ShortestSearch : IDisposable
{
    readonly ShortestTables _tables;
    readonly CancellationTokenSource _cancel = new();
    readonly Task<OptimalResult?> _task;
    double _tableShare;
    int _searched = -1;
    int _best;

    ShortestSearch(ShortestTables tables, string facelets, string folder, TimeSpan limit)
    {
        _tables = tables;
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

    /// <summary>Starts a search of the facelets with <paramref name="tables"/>, whose file is kept in <paramref name="folder"/>.</summary>
    public static ShortestSearch Start(ShortestTables tables, string facelets, string folder, TimeSpan limit) => new(tables, facelets, folder, limit);

    public void Dispose()
    {
        _cancel.Cancel();
        // The worker finishes on its own within a moment of the cancel; its token source is left to it.
    }

    OptimalResult? Run(string facelets, string folder)
    {
        try
        {
            var tables = _tables.Get(folder, new Progress(this), _cancel.Token);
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
