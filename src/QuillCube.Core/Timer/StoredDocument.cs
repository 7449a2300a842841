using System.Globalization;
using System.Text.Json;

namespace QuillCube.Core.Timer;

/// <summary>
/// Reads the stored document ("TIME_GROUPS") as the app and the command-line tool both read it: group by group,
/// so one fault costs only what it touches. A group that is not an object or does not read (a wrong type, a
/// text that is not valid Unicode, no record list) is left out; groups under a repeated "groups" key are all
/// kept, in order; a selection outside the groups selects the first. Every such fault is named in the result,
/// so the caller keeps the raw text aside before anything is saved over it. Records are read as stored — one
/// no solve can be stays, to be shown as damaged — except that a DNF, which keeps no time, holds the largest value.
/// </summary>
public static class StoredDocument
{
    const string GROUPS = "groups";
    const string SELECTED_INDEX = "selectedIndex";

    static readonly System.Text.UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Reads a stored file's bytes; bytes that are no UTF-8 are read as U+FFFD, so the rest still counts, and
    /// named as damage, so the file is kept aside before a save writes over them. <paramref name="text"/> is the
    /// text as read.
    /// </summary>
    public static StoredDocumentReading Read(byte[] bytes, out string text)
    {
        string? encodingDamage = null;
        try
        {
            text = s_strictUtf8.GetString(bytes);
        }
        catch (System.Text.DecoderFallbackException exception)
        {
            text = System.Text.Encoding.UTF8.GetString(bytes);
            encodingDamage = $"it holds bytes that are not UTF-8 ({exception.Message})";
        }
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        var reading = Read(text);
        return encodingDamage is null ? reading : new StoredDocumentReading(reading.Document, [encodingDamage, .. reading.Damage]);
    }

    public static StoredDocumentReading Read(string json)
    {
        var damage = new List<string>();
        var document = new TimeRecordWrapper();
        // Where each group read stood among the stored groups, which the stored selection counts.
        var places = new List<int>();
        try
        {
            using var parsed = JsonDocument.Parse(json);
            ReadRoot(parsed.RootElement, document, places, damage);
        }
        catch (JsonException exception)
        {
            damage.Add($"it is not JSON ({exception.Message})");
        }
        catch (InvalidOperationException exception)
        {
            damage.Add($"it is not valid Unicode ({exception.Message})");
        }
        if (document.groups.Count == 0)
        {
            if (damage.Count == 0)
                damage.Add("it has no groups");
            return new StoredDocumentReading(TimeRecordWrapper.CreateNew(), damage);
        }
        int selected = places.IndexOf(document.selectedIndex);
        if (selected < 0 && damage.Count == 0)
            damage.Add($"its selectedIndex {document.selectedIndex} is outside its {document.groups.Count} groups");
        document.selectedIndex = Math.Max(0, selected);
        return new StoredDocumentReading(document, damage);
    }

    static void ReadRoot(JsonElement root, TimeRecordWrapper document, List<int> places, List<string> damage)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            damage.Add($"it is a JSON {root.ValueKind}, not an object");
            return;
        }
        int groupsKeys = 0;
        int counted = 0;
        bool selected = false;
        foreach (var member in root.EnumerateObject())
        {
            if (member.NameEquals(GROUPS))
            {
                if (++groupsKeys == 2)
                    damage.Add("it has more than one \"groups\" key (the groups of each are kept)");
                ReadGroups(member.Value, ref counted, document, places, damage);
            }
            else if (member.NameEquals(SELECTED_INDEX))
            {
                if (selected)
                    damage.Add("it has more than one \"selectedIndex\" key (the last is used)");
                selected = true;
                if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var index))
                    document.selectedIndex = index;
                else
                    damage.Add($"its selectedIndex {member.Value.GetRawText()} is not a whole number");
            }
        }
    }

    static void ReadGroups(JsonElement groups, ref int counted, TimeRecordWrapper document, List<int> places, List<string> damage)
    {
        if (groups.ValueKind != JsonValueKind.Array)
        {
            damage.Add($"its groups are a JSON {groups.ValueKind}, not an array");
            return;
        }
        foreach (var element in groups.EnumerateArray())
        {
            int at = counted++;
            var place = at.ToString(CultureInfo.InvariantCulture);
            if (element.ValueKind != JsonValueKind.Object)
            {
                damage.Add($"group {place} is a JSON {element.ValueKind}, not a group");
                continue;
            }
            TimeRecordGroup? group;
            try
            {
                group = element.Deserialize(TimerRecordsJson.Default.TimeRecordGroup);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException)
            {
                damage.Add($"group {place} cannot be read ({exception.Message})");
                continue;
            }
            if (group?.entries is null)
            {
                damage.Add($"group {place} has no record list");
                continue;
            }
            var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(group.entries);
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i].status == TimeRecordStatus.DNF)
                    entries[i].time = float.MaxValue;
            }
            document.groups.Add(group);
            places.Add(at);
        }
    }
}
