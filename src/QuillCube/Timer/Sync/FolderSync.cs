using QuillCube.Engine.Diagnostics;

namespace QuillCube.Timer.Sync;

/// <summary>
/// Keeps the records in step with the other devices' through a sync folder. After each save the worker writes
/// what changed since the last one into this device's journal; the journals are read at the start, when a file
/// in the folder changes and every <see cref="READ_INTERVAL"/>, merged, and handed to the main thread when they
/// hold something this device does not. Thread-safe.
/// </summary>
public sealed class FolderSync : IDisposable
{
    public static readonly TimeSpan READ_INTERVAL = TimeSpan.FromSeconds(30);

    readonly object _gate = new();
    readonly SyncJournal _journal;
    readonly string _device;
    readonly Func<long> _clock;
    // What this device's journal says (or what it adopted from the others): the state the next save is compared with.
    Dictionary<string, (string Group, TimeRecordEntry Entry)> _records = new(StringComparer.Ordinal);
    Dictionary<string, (string Name, string? Event)> _groups = new(StringComparer.Ordinal);
    readonly Dictionary<string, long> _orders = new(StringComparer.Ordinal);
    readonly HashSet<string> _known = new(StringComparer.Ordinal);
    readonly TimeRecordWrapper _merged;
    long _lastTime;
    long _lastOrder;
    FileSystemWatcher? _watcher;
    System.Threading.Timer? _timer;
    int _reading;

    /// <param name="clock">Milliseconds since 1970 (UTC); tests pass their own.</param>
    public FolderSync(string folder, string device, Func<long>? clock = null)
    {
        _journal = new SyncJournal(folder, device);
        _device = device;
        _clock = clock ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        var ops = _journal.ReadAll();
        foreach (var op in ops)
        {
            _known.Add(op.id);
            _orders.TryAdd(op.id, op.o);
            if (op.d == device)
            {
                _lastTime = Math.Max(_lastTime, op.t);
                _lastOrder = Math.Max(_lastOrder, op.o);
            }
        }
        _merged = SyncMerge.Merge(ops);
        Adopt(_merged);
    }

    /// <summary>
    /// The records to start with: what the journals hold together, with this device's records and groups that no
    /// journal knows yet (made before the folder was used, or with no journal line yet) kept in their groups, to be
    /// journaled by the next save. A record that the journals know takes their version.
    /// </summary>
    public TimeRecordWrapper StartWith(TimeRecordWrapper local)
    {
        var start = _merged.Copy(entries => [.. entries]);
        if (start.groups.Count == 1 && start.groups[0].id is null)
            start.groups.Clear();
        bool journaled = start.groups.Count > 0;
        foreach (var group in local.groups)
        {
            var mine = group.entries.Where(entry => entry.id is null || !_known.Contains(entry.id)).ToList();
            var target = start.groups.Find(g => g.id == group.id);
            // A first start's empty group is not kept beside the groups the other devices have.
            bool firstStartGroup = group.entries.Count == 0 && group.name is "" or TimeRecordGroup.DEFAULT_GROUP_NAME && journaled;
            if (target is null && !firstStartGroup && (!_known.Contains(group.id ?? "") || mine.Count > 0))
            {
                target = group.Copy(_ => []);
                start.groups.Add(target);
            }
            target?.entries.AddRange(mine);
        }
        if (start.groups.Count == 0)
            start.groups.Add(new TimeRecordGroup());
        return start;
    }

    public string Folder => _journal.Folder;

    /// <summary>Raised on a worker thread with the merged records when the journals hold changes this device does not have.</summary>
    public event Action<TimeRecordWrapper>? Merged;

    /// <summary>Starts reading the folder when it changes and every <see cref="READ_INTERVAL"/>, and once now.</summary>
    public void Watch()
    {
        Directory.CreateDirectory(Folder);
        _watcher = new FileSystemWatcher(Folder, SyncJournal.PREFIX + "*" + SyncJournal.EXTENSION)
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        _watcher.Changed += (_, _) => ReadSoon();
        _watcher.Created += (_, _) => ReadSoon();
        _watcher.Renamed += (_, _) => ReadSoon();
        _watcher.EnableRaisingEvents = true;
        _timer = new System.Threading.Timer(_ => ReadSoon(), null, TimeSpan.Zero, READ_INTERVAL);
    }

    /// <summary>Writes what <paramref name="document"/> changed since the journal's last line; on the save worker, after the save.</summary>
    public void Journal(RecordsSnapshot document)
    {
        lock (_gate)
        {
            var ops = new List<SyncOp>();
            var groups = new Dictionary<string, (string Name, string? Event)>(StringComparer.Ordinal);
            var records = new Dictionary<string, (string Group, TimeRecordEntry Entry)>(StringComparer.Ordinal);
            for (int i = 0; i < document.Frame.groups.Count; i++)
            {
                var group = document.Frame.groups[i];
                if (group.id is null)
                    continue;
                groups[group.id] = (group.name, group.@event);
                if (!_groups.TryGetValue(group.id, out var known) || known != groups[group.id])
                    ops.Add(new SyncOp { k = SyncOp.PUT_GROUP, id = group.id, n = group.name, v = group.@event, o = OrderOf(group.id) });
                foreach (var entry in document.Records[i].Span)
                {
                    if (entry.id is null)
                        continue;
                    records[entry.id] = (group.id, entry);
                    if (!_records.TryGetValue(entry.id, out var was) || was.Group != group.id || !Same(was.Entry, entry))
                        ops.Add(new SyncOp { k = SyncOp.PUT, id = entry.id, g = group.id, e = entry, o = OrderOf(entry.id) });
                }
            }
            foreach (var id in _records.Keys.Where(id => !records.ContainsKey(id)))
                ops.Add(new SyncOp { k = SyncOp.DELETE, id = id });
            foreach (var id in _groups.Keys.Where(id => !groups.ContainsKey(id)))
                ops.Add(new SyncOp { k = SyncOp.DELETE_GROUP, id = id });
            if (ops.Count == 0)
                return;
            long time = _lastTime = Math.Max(_clock(), _lastTime + 1);
            foreach (var op in ops)
            {
                op.t = time;
                op.d = _device;
            }
            _journal.Append(ops);
            (_groups, _records) = (groups, records);
        }
    }

    /// <summary>Reads and merges every journal now; the merged records when they differ from what this device has, else null.</summary>
    public TimeRecordWrapper? ReadNow()
    {
        var ops = _journal.ReadAll();
        var merged = SyncMerge.Merge(ops);
        lock (_gate)
        {
            // A record another device made keeps its place when this one changes it.
            foreach (var op in ops)
                _orders.TryAdd(op.id, op.o);
            return Matches(merged) ? null : merged;
        }
    }

    /// <summary>Takes <paramref name="merged"/> as what this device has now (it was put in the place of its records).</summary>
    public void Adopt(TimeRecordWrapper merged)
    {
        lock (_gate)
        {
            _groups = new(StringComparer.Ordinal);
            _records = new(StringComparer.Ordinal);
            foreach (var group in merged.groups)
            {
                if (group.id is null)
                    continue;
                _groups[group.id] = (group.name, group.@event);
                foreach (var entry in group.entries)
                    _records[entry.id!] = (group.id, entry);
            }
        }
    }

    /// <summary>A new stable id for a record or group.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N")[..16];

    public void Dispose()
    {
        _watcher?.Dispose();
        _timer?.Dispose();
    }

    void ReadSoon()
    {
        if (Interlocked.Exchange(ref _reading, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                if (ReadNow() is { } merged)
                    Merged?.Invoke(merged);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The sync folder {Folder} could not be read now: {exception.Message}");
            }
            finally
            {
                Volatile.Write(ref _reading, 0);
            }
        });
    }

    bool Matches(TimeRecordWrapper merged)
    {
        int count = 0;
        foreach (var group in merged.groups)
        {
            if (group.id is null)
                continue;
            if (!_groups.TryGetValue(group.id, out var known) || known != (group.name, group.@event))
                return false;
            foreach (var entry in group.entries)
            {
                count++;
                if (!_records.TryGetValue(entry.id!, out var was) || was.Group != group.id || !Same(was.Entry, entry))
                    return false;
            }
        }
        return count == _records.Count && merged.groups.Count(g => g.id is not null) == _groups.Count;
    }

    long OrderOf(string id)
    {
        if (!_orders.TryGetValue(id, out var order))
            _orders[id] = order = _lastOrder = Math.Max(_clock() * 1000, _lastOrder + 1);
        return order;
    }

    static bool Same(TimeRecordEntry a, TimeRecordEntry b) =>
        a.time.Equals(b.time) && a.status == b.status && a.scramble == b.scramble && a.date == b.date && a.comment == b.comment && a.@case == b.@case
        && Nullable.Equals(a.measured, b.measured);
}
