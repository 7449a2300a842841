namespace QuillCube.Timer.Sync;

/// <summary>
/// The groups and records all journals together describe. For each record and each group the latest change wins
/// (by time, then device id), so the result is the same whatever order the journals are read in, and reading one
/// twice changes nothing; a deletion wins over an older put (a mark, a comment), a newer put (an undone delete)
/// brings it back. Records of a deleted group go with it. Lists are in the order their items were made.
/// </summary>
public static class SyncMerge
{
    public static TimeRecordWrapper Merge(IEnumerable<SyncOp> ops)
    {
        var records = new Dictionary<string, SyncOp>(StringComparer.Ordinal);
        var groups = new Dictionary<string, SyncOp>(StringComparer.Ordinal);
        foreach (var op in ops)
        {
            var latest = op.k is SyncOp.PUT or SyncOp.DELETE ? records : op.k is SyncOp.PUT_GROUP or SyncOp.DELETE_GROUP ? groups : null;
            if (latest is null || op.id.Length == 0)
                continue;
            if (!latest.TryGetValue(op.id, out var known) || op.IsLaterThan(known))
                latest[op.id] = op;
        }
        var document = new TimeRecordWrapper();
        var byId = new Dictionary<string, TimeRecordGroup>(StringComparer.Ordinal);
        foreach (var op in groups.Values.Where(op => op.k == SyncOp.PUT_GROUP).OrderBy(op => op.o).ThenBy(op => op.id, StringComparer.Ordinal))
        {
            // A group without an event is written without it, as it was stored.
            var group = new TimeRecordGroup { name = op.n ?? "", @event = string.IsNullOrEmpty(op.v) ? null : op.v, id = op.id };
            byId[op.id] = group;
            document.groups.Add(group);
        }
        foreach (var op in records.Values.Where(op => op.k == SyncOp.PUT && op.e is not null).OrderBy(op => op.o).ThenBy(op => op.id, StringComparer.Ordinal))
        {
            if (op.g is not null && byId.TryGetValue(op.g, out var group))
                group.entries.Add(op.e!.Value with { id = op.id });
        }
        if (document.groups.Count == 0)
            document.groups.Add(new TimeRecordGroup());
        return document;
    }
}
