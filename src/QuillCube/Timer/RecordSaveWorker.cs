namespace QuillCube.Timer;

/// <summary>
/// Writes documents on a thread of its own, in the order they were handed over: the newest waiting one is
/// written next (an older one it replaces would be overwritten at once), so the main thread only hands over a
/// copy. A write that fails is tried again at the next hand-over and every <see cref="RetryInterval"/> until
/// it works; the failure is kept for the screen to say.
/// </summary>
public sealed class RecordSaveWorker
{
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(10);

    readonly object _gate = new();
    readonly Action<RecordsSnapshot> _write;
    RecordsSnapshot? _waiting;
    long _handedOver;
    long _waitingNumber;
    long _written;
    long _attempts;
    // The number of the document whose write failed last.
    long _failedNumber;
    Exception? _failure;
    bool _stopped;
    // Set by a flush that wants a failed document tried again now rather than at the next retry.
    bool _retryNow;

    /// <param name="write">Stores one document whole; throws when it cannot.</param>
    public RecordSaveWorker(Action<RecordsSnapshot> write, string name)
    {
        _write = write;
        // Started here, so the first save after a solve does not pay for a new thread.
        new Thread(Run) { IsBackground = true, Name = name }.Start();
    }

    /// <summary>Why the last write failed, or null when the newest document handed over is stored (or on its way).</summary>
    public Exception? Failure
    {
        get
        {
            lock (_gate)
                return _failure;
        }
    }

    /// <summary>Whether every document handed over is stored.</summary>
    public bool IsIdle
    {
        get
        {
            lock (_gate)
                return _written >= _handedOver && _failure is null;
        }
    }

    /// <summary>Raised on the worker thread after each write that worked, before a flush waiting for it returns.</summary>
    public event Action? Written;

    /// <summary>Raised on the worker thread when a write failed, or worked after a failure.</summary>
    public event Action? FailureChanged;

    public void HandOver(RecordsSnapshot document)
    {
        lock (_gate)
        {
            _waiting = Carry(_waiting, document);
            _waitingNumber = ++_handedOver;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every document handed over so far is stored; false when a write failed or the time ran out first.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            long target = _handedOver;
            long attempts = _attempts;
            while (_written < target)
            {
                var left = deadline - DateTime.UtcNow;
                // A write of the newest document tried since the flush began failed: that is the answer, not a wait
                // for the next retry. An older one failing (its write began before the newest arrived) answers nothing:
                // the newest is written next.
                if (left <= TimeSpan.Zero || _failure is not null && _attempts > attempts && _failedNumber >= target)
                    return false;
                _retryNow = true;
                Monitor.PulseAll(_gate);
#pragma warning disable RS0030 // the exit flush waits, bounded by its timeout, for the save worker to store the last solves
                Monitor.Wait(_gate, left);
#pragma warning restore RS0030
            }
            return true;
        }
    }

    // A newer document replaces an older one that was not written, but not the backup the older one asked for.
    static RecordsSnapshot Carry(RecordsSnapshot? older, RecordsSnapshot newer) =>
        older?.Backup is { } kind && newer.Backup is null ? new RecordsSnapshot(newer.Frame, newer.Records) { Backup = kind } : newer;

    /// <summary>Ends the thread once what it is writing is done; what still waits is dropped (call <see cref="Flush"/> first).</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _stopped = true;
            Monitor.PulseAll(_gate);
        }
    }

    void Run()
    {
        RecordsSnapshot? failed = null;
        long failedNumber = 0;
        while (true)
        {
            RecordsSnapshot document;
            long number;
            lock (_gate)
            {
#pragma warning disable RS0030 // the save worker's own thread sleeps until a document, a retry or the stop arrives
                while (_waiting is null && failed is null && !_stopped)
                    Monitor.Wait(_gate);
                if (_waiting is null && !_stopped && !_retryNow)
                    Monitor.Wait(_gate, RetryInterval);
#pragma warning restore RS0030
                _retryNow = false;
                if (_stopped)
                    return;
                if (_waiting is not null)
                {
                    (document, number) = (Carry(failed, _waiting), _waitingNumber);
                    _waiting = null;
                }
                else
                {
                    (document, number) = (failed!, failedNumber);
                }
            }
            try
            {
                _write(document);
                failed = null;
                Written?.Invoke();
                bool recovered;
                lock (_gate)
                {
                    _attempts++;
                    _written = Math.Max(_written, number);
                    recovered = _failure is not null && _waiting is null;
                    if (recovered)
                        _failure = null;
                    Monitor.PulseAll(_gate);
                }
                if (recovered)
                    FailureChanged?.Invoke();
            }
            catch (Exception exception)
            {
                (failed, failedNumber) = (document, number);
                lock (_gate)
                {
                    _attempts++;
                    _failedNumber = number;
                    _failure = exception;
                    Monitor.PulseAll(_gate);
                }
                FailureChanged?.Invoke();
            }
        }
    }
}
