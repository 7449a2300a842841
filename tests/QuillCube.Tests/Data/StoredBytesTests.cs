/*
 * Compares what the app writes with literal JSON, so a renamed, reordered or differently formatted
 * field fails here. Player data passes through Save and the checked record in Preferences, timer
 * records through RecordsDocumentWriter into memory, and sync operations through SyncJournal into
 * files of the temporary folder. Each test then reads its output back and writes it again, which
 * also catches a field that is saved but lost on loading.
 */
using System.Text;
using QuillCube.Data;
using QuillCube.Engine.Storage;
using QuillCube.Timer;
using QuillCube.Timer.Sync;

namespace QuillCube.Tests.Data;

/// <summary>
/// The exact bytes of every document the app stores, each field set away from its default: a document written by
/// an earlier version must load unchanged, and loading and saving it again without a change must give the same bytes.
/// </summary>
public sealed class StoredBytesTests : IDisposable
{
    readonly TempHost _prefs = new();

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// The literal fixes the field order and the escaping: quotes and newlines are escaped, while
    /// Chinese characters and &lt;&amp;&gt; stay as they are. The tick value ends in 1 and lies
    /// above 2 to the 53rd, so passing it through a double would change it. The selected skin is
    /// null in the object and becomes an empty string here.
    /// </summary>
    const string PLAYER_DATA =
        "{\"timerShowsScramble\":false,\"timerEnableWcaObservation\":true,\"timerEnableObervationSound\":true," +
        "\"timerSoundGroup\":3,\"selectedSkinId\":\"\",\"adSkinId\":\"皮肤 \\\"7\\\"\\n<&>\",\"adTrialRemainCount\":1," +
        "\"rotateSoundEnabled\":false,\"consecutiveLoginDays\":12,\"lastLoginTicks\":639000000000000001,\"puzzleSolvedNumber\":345," +
        "\"puzzle3x3SolveMinStep\":21,\"puzzle3x3SolveMinTime\":0.1,\"puzzlePlayTotalTime\":12345.678," +
        "\"bottomCrossSolvedNumber\":9,\"musicEnabled\":false,\"soundEffectsEnabled\":false," +
        "\"timerStopKey\":2,\"timerInputMode\":1,\"timerShowsPicture\":false,\"timerMultiBlindCubes\":5,\"clipHalfTurnAsOneStep\":true," +
        "\"timerCrossAllColours\":true,\"timerPllCases\":\"Aa,Ub\",\"timerOllCases\":\"OLL 21\"}";

    [Fact]
    public void Player_data_and_its_checked_record_are_written_byte_for_byte_and_load_back_to_the_same_bytes()
    {
        var data = new PlayerData
        {
            timerShowsScramble = false, timerEnableWcaObservation = true, timerEnableObervationSound = true, timerSoundGroup = 3,
            selectedSkinId = null!, adSkinId = "皮肤 \"7\"\n<&>", adTrialRemainCount = 1, rotateSoundEnabled = false,
            consecutiveLoginDays = 12, lastLoginTicks = 639_000_000_000_000_001, puzzleSolvedNumber = 345,
            puzzle3x3SolveMinStep = 21, puzzle3x3SolveMinTime = 0.1f, puzzlePlayTotalTime = 12345.678f, bottomCrossSolvedNumber = 9,
            musicEnabled = false, soundEffectsEnabled = false, timerStopKey = 2, timerInputMode = 1, timerShowsPicture = false,
            timerMultiBlindCubes = 5, clipHalfTurnAsOneStep = true, timerCrossAllColours = true, timerPllCases = "Aa,Ub", timerOllCases = "OLL 21",
        };
        data.Save(PlayerData.JSON_DATA_KEY);
        // LoadText removes the record layer and shows the bare JSON; the assertion on the raw
        // preference then covers the wrapping and its check.
        Assert.Equal(PLAYER_DATA, StorageUtility.LoadText(PlayerData.JSON_DATA_KEY));
        var record = Preferences.GetString(PlayerData.JSON_DATA_KEY);
        Assert.Equal($"{{\"data\":\"{Obfuscator.Encode(PLAYER_DATA)}\",\"check\":\"{DataHash.CreateSHA256(Obfuscator.Encode(PLAYER_DATA))}\"}}", record);

        _prefs.Restart();
        // Load replaces the data behind PlayerData.Instance, so the following Save writes what was
        // read and not the object built above.
        Assert.True(PlayerData.Load(PlayerData.JSON_DATA_KEY));
        PlayerData.Instance.Save(PlayerData.JSON_DATA_KEY);
        Assert.Equal(record, Preferences.GetString(PlayerData.JSON_DATA_KEY));
    }

    [Fact]
    public void The_records_document_holds_every_record_field_and_is_rewritten_unchanged()
    {
        // Sets each optional field of an entry, while the other entries leave theirs unset to show
        // that those are omitted from the document.
        var full = new TimeRecordEntry(12.345f, TimeRecordStatus.Normal)
        {
            scramble = "R U R' U' \"x\"", date = 1_767_225_600_123, comment = "好<b>&'\\", id = "r-1", @case = "Aa",
        };
        var document = new TimeRecordWrapper
        {
            groups =
            [
                new TimeRecordGroup
                {
                    name = "练习 1",
                    @event = "444",
                    id = "g-1",
                    entries = [full, new TimeRecordEntry(9.87f, TimeRecordStatus.DNF), new TimeRecordEntry(0.1f, TimeRecordStatus.Penalty), new TimeRecordEntry(float.NaN, TimeRecordStatus.Normal)],
                },
                new TimeRecordGroup { name = null!, entries = [] },
            ],
            selectedIndex = 1,
        };
        // A DNF stores the largest float as its time and keeps the real 9.87 under measured. A
        // penalty is stored with two seconds added, so 0.1 becomes 2.1, and NaN becomes a string
        // because JSON has no such number. The second group has a null name, written as an empty
        // string, and its unset event and id are left out.
        const string STORED =
            "{\"groups\":[{\"name\":\"练习 1\",\"entries\":[" +
            "{\"time\":12.345,\"status\":0,\"scramble\":\"R U R' U' \\\"x\\\"\",\"date\":1767225600123,\"comment\":\"好<b>&'\\\\\",\"id\":\"r-1\",\"case\":\"Aa\"}," +
            "{\"time\":3.4028235E+38,\"status\":2,\"measured\":9.87}," +
            "{\"time\":2.1,\"status\":1}," +
            "{\"time\":\"NaN\",\"status\":0}]," +
            "\"event\":\"444\",\"id\":\"g-1\"}," +
            "{\"name\":\"\",\"entries\":[]}],\"selectedIndex\":1}";

        var bytes = Written(document);
        Assert.Equal(STORED, Encoding.UTF8.GetString(bytes));

        var reading = StoredDocument.Read(bytes, out _);
        // A document can be read and still be reported as damaged, so this is asserted before the
        // bytes are compared, with the damage listed in the failure message.
        Assert.False(reading.IsDamaged, string.Join("; ", reading.Damage));
        Assert.Equal(bytes, Written(reading.Document));
    }

    static byte[] Written(TimeRecordWrapper document)
    {
        using var stream = new MemoryStream();
        // The snapshot takes the groups and their entries separately: the copied document is given
        // empty entry lists, and the array carries the entries in the same order as the groups.
        // Changing the order of either would attach solves to the wrong group.
        RecordsDocumentWriter.Write(stream, new RecordsSnapshot(document.Copy(_ => []), [.. document.groups.Select(group => new ReadOnlyMemory<TimeRecordEntry>([.. group.entries]))]));
        return stream.ToArray();
    }

    [Fact]
    public void The_sync_journal_is_written_line_by_line_byte_for_byte_and_copies_to_the_same_bytes()
    {
        // A DNF is used so that the journal line also has to carry the measured time beside the
        // replaced one.
        var entry = new TimeRecordEntry(9.5f, TimeRecordStatus.DNF) { scramble = "F2 B2", date = 1_767_225_600_000, comment = "抖了", id = "r-2", @case = "T" };
        // One operation of each kind, with the fields it does not need left unset; the delete also
        // has a null device to show how null is written.
        SyncOp[] ops =
        [
            new() { k = SyncOp.PUT_GROUP, t = 1, d = "dev-a", id = "g-1", o = 1, n = "练习", v = "333" },
            new() { k = SyncOp.PUT, t = 2, d = "dev-a", id = "r-2", g = "g-1", o = 2, e = entry },
            new() { k = SyncOp.DELETE, t = 3, d = null!, id = "r-1" },
        ];
        // Unlike the records document, a journal line writes unset fields too, as an empty string,
        // 0 or null, so the operations share one field order. Each line ends in a newline, the
        // last included, which lets a later append start on a line of its own.
        const string LINES =
            "{\"k\":\"gput\",\"t\":1,\"d\":\"dev-a\",\"id\":\"g-1\",\"g\":\"\",\"o\":1,\"e\":null,\"n\":\"练习\",\"v\":\"333\"}\n" +
            "{\"k\":\"put\",\"t\":2,\"d\":\"dev-a\",\"id\":\"r-2\",\"g\":\"g-1\",\"o\":2,\"e\":{\"time\":3.4028235E+38,\"status\":2,\"scramble\":\"F2 B2\",\"date\":1767225600000,\"comment\":\"抖了\",\"measured\":9.5,\"id\":\"r-2\",\"case\":\"T\"},\"n\":\"\",\"v\":\"\"}\n" +
            "{\"k\":\"del\",\"t\":3,\"d\":\"\",\"id\":\"r-1\",\"g\":\"\",\"o\":0,\"e\":null,\"n\":\"\",\"v\":\"\"}\n";
        // Both journals use the name a, so they need separate folders for the copy to start empty
        // and have its own file.
        var first = Path.Combine(_prefs.Folder, "first");
        var second = Path.Combine(_prefs.Folder, "second");

        var journal = new SyncJournal(first, "a");
        journal.Append(ops);
        Assert.Equal(LINES, File.ReadAllText(journal.OwnPath));

        var copy = new SyncJournal(second, "a");
        // Passes the operations through reading and writing again, so a field that ReadAll dropped
        // would show as a difference between the files.
        copy.Append(journal.ReadAll());
        Assert.Equal(File.ReadAllBytes(journal.OwnPath), File.ReadAllBytes(copy.OwnPath));
    }
}
