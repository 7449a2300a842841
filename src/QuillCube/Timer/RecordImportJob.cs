using System.Diagnostics;
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Timer;

/// <summary>
/// Reads a file for an import on a worker thread, so the window keeps drawing (and shows the progress) while a
/// large file is read. Nothing is changed by reading: the outcome is a plan for the player to confirm, or the
/// reason nothing can be imported.
/// </summary>
public sealed class RecordImportJob
{
    readonly Task<ImportOutcome> _task;
    readonly CancellationTokenSource _cancel = new();
    float _progress;

    public RecordImportJob(string path)
    {
        Path = path;
        _task = Task.Run(() => Read(path));
    }

    public string Path { get; }

    /// <summary>The share of the file read so far, from 0 to 1.</summary>
    public float Progress => Volatile.Read(ref _progress);

    public bool IsDone => _task.IsCompleted;

    /// <summary>The outcome, once <see cref="IsDone"/>.</summary>
#pragma warning disable RS0030 // read once IsDone, when the task has completed: no wait
    public ImportOutcome Outcome => _task.Result;
#pragma warning restore RS0030

    /// <summary>Stops a read that waits for a pipe or FIFO; its outcome is no longer wanted.</summary>
    public void Cancel() => _cancel.Cancel();

    ImportOutcome Read(string path)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            var outcome = RecordFileImport.Read(path, share => Volatile.Write(ref _progress, share), _cancel.Token);
            if (outcome.Plan is { } plan)
                Log.Info($"Read {plan.RecordCount} records in {plan.Groups.Count} groups from {path} in {clock.ElapsedMilliseconds} ms");
            else
                Log.Info($"Nothing to import from {path}: {outcome.Refusal}");
            return outcome;
        }
        catch (Exception exception)
        {
            // A fault of the reader must not take the app down: the player is told the file could not be read.
            Log.Error($"Reading {path} for an import failed: {exception}");
            return ImportOutcome.Refused(RecordFileImport.READ_FAILED);
        }
    }
}
