using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QuillCube.Timer;

/// <summary>
/// Copies of the record lists for the save worker that cost only what changed: each list has a shadow array
/// that is only ever appended to, so a save after a solve copies the one new record, and a document handed to the
/// worker reads the part of the shadow that existed when it was made while the main thread appends beyond it.
/// A change other than an append (a delete, a mark, a clear, a put-back) must be reported with
/// <see cref="Forget"/>: the list is then copied whole into a new shadow at the next save. Main thread only.
/// </summary>
sealed class RecordShadows
{
    sealed class Shadow
    {
        public TimeRecordEntry[] Items = [];
        public int Count;
    }

    readonly ConditionalWeakTable<List<TimeRecordEntry>, Shadow> _shadows = new();

    /// <summary>What <paramref name="records"/> holds now, in memory the main thread no longer changes.</summary>
    public ReadOnlyMemory<TimeRecordEntry> Of(List<TimeRecordEntry> records)
    {
        var span = CollectionsMarshal.AsSpan(records);
        if (!_shadows.TryGetValue(records, out var shadow) || shadow.Count > span.Length)
        {
            shadow = new Shadow { Items = new TimeRecordEntry[span.Length + span.Length / 8 + 16] };
            _shadows.AddOrUpdate(records, shadow);
        }
        else if (span.Length > shadow.Items.Length)
        {
            // A new array: the documents still being written keep reading the old one.
            var grown = new TimeRecordEntry[Math.Max(span.Length, shadow.Items.Length * 2)];
            shadow.Items.AsSpan(0, shadow.Count).CopyTo(grown);
            shadow.Items = grown;
        }
        span[shadow.Count..].CopyTo(shadow.Items.AsSpan(shadow.Count));
        shadow.Count = span.Length;
        return shadow.Items.AsMemory(0, shadow.Count);
    }

    /// <summary>The records of <paramref name="records"/> changed other than by an append.</summary>
    public void Forget(List<TimeRecordEntry> records) => _shadows.Remove(records);
}
