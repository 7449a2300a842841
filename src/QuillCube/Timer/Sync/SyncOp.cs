namespace QuillCube.Timer.Sync;

/// <summary>
/// One line of a device's journal: a record or a group put (added, marked, commented, renamed) or deleted, with
/// the time and device that decide between concurrent changes (the later wins; the device id breaks a tie).
/// </summary>
public sealed class SyncOp
{
    public const string PUT = "put";
    public const string DELETE = "del";
    public const string PUT_GROUP = "gput";
    public const string DELETE_GROUP = "gdel";

    /// <summary>What the line does: <see cref="PUT"/>, <see cref="DELETE"/>, <see cref="PUT_GROUP"/> or <see cref="DELETE_GROUP"/>.</summary>
    public string k = "";
    /// <summary>When, in milliseconds since 1970 (UTC).</summary>
    public long t;
    /// <summary>The device that wrote it.</summary>
    public string d = "";
    /// <summary>The record's or group's stable id.</summary>
    public string id = "";
    /// <summary>A record's group.</summary>
    public string? g;
    /// <summary>The order the record or group was made in, which places it in its list on every device.</summary>
    public long o;
    /// <summary>A record as stored.</summary>
    public TimeRecordEntry? e;
    /// <summary>A group's name.</summary>
    public string? n;
    /// <summary>A group's event.</summary>
    public string? v;

    /// <summary>Whether this change comes after <paramref name="other"/> in the order every device agrees on.</summary>
    public bool IsLaterThan(SyncOp other) => t != other.t ? t > other.t : string.CompareOrdinal(d, other.d) > 0;
}
