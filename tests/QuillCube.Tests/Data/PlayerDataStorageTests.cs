/*
 * Checks how player data travels to and from the preference store: fields become a JSON payload,
 * which is stored as a record of encoded text with a checksum. Tests write either through the
 * storage layer, which yields a valid record around any payload, or straight into the preferences
 * to plant a broken one. They then load and inspect the shared player data instance. Loading
 * answers false only when no record exists; a damaged record answers true, gives defaults and is
 * copied to a side key.
 */
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;

namespace QuillCube.Tests.Data;

public sealed class PlayerDataStorageTests : IDisposable
{
    const string KEY = PlayerData.JSON_DATA_KEY;

    readonly TempHost _prefs = new();

    public void Dispose() => _prefs.Dispose();

    [Fact]
    public void The_payload_holds_every_field_in_declaration_order_with_the_defaults()
    {
        PlayerData.CreateDefaultData();
        PlayerData.Instance.Save(KEY);

        // The comparison is on the exact text, so adding, renaming or reordering a field, or
        // changing a default, fails here. LoadText returns the decoded payload, not the stored
        // record.
        Assert.Equal(
            "{\"timerShowsScramble\":true,\"timerEnableWcaObservation\":false,\"timerEnableObervationSound\":false," +
            "\"timerSoundGroup\":1,\"selectedSkinId\":\"1\",\"adSkinId\":\"\",\"adTrialRemainCount\":0," +
            "\"rotateSoundEnabled\":true,\"consecutiveLoginDays\":0,\"lastLoginTicks\":0,\"puzzleSolvedNumber\":0," +
            "\"puzzle3x3SolveMinStep\":-1,\"puzzle3x3SolveMinTime\":-1,\"puzzlePlayTotalTime\":0," +
            "\"bottomCrossSolvedNumber\":0,\"musicEnabled\":true,\"soundEffectsEnabled\":true," +
            "\"timerStopKey\":0,\"timerInputMode\":0,\"timerShowsPicture\":true,\"timerMultiBlindCubes\":2,\"clipHalfTurnAsOneStep\":false," +
            "\"timerCrossAllColours\":false,\"timerPllCases\":\"\",\"timerOllCases\":\"\"}",
            StorageUtility.LoadText(KEY));
    }

    [Fact]
    public void Saved_data_loads_back_after_a_restart()
    {
        PlayerData.CreateDefaultData();
        var data = PlayerData.Instance;
        data.selectedSkinId = "5";
        data.puzzle3x3SolveMinTime = 12.345678f;
        data.lastLoginTicks = new DateTime(2026, 3, 1).Ticks;
        data.rotateSoundEnabled = false;
        data.Save(KEY);
        // Restarting before the load means the values must come from storage, and the NotSame
        // check below confirms that a new object was filled.
        _prefs.Restart();

        Assert.True(PlayerData.Load(KEY));
        var loaded = PlayerData.Instance;
        Assert.NotSame(data, loaded);
        // The float is compared without tolerance, so its text form must keep enough digits to
        // give back the same value.
        Assert.Equal(("5", 12.345678f, new DateTime(2026, 3, 1).Ticks, false),
            (loaded.selectedSkinId, loaded.puzzle3x3SolveMinTime, loaded.lastLoginTicks, loaded.rotateSoundEnabled));
    }

    [Fact]
    public void An_older_payload_without_some_keys_loads_with_those_fields_at_their_defaults()
    {
        // The record itself is valid; only its content is old. The unknown key must be ignored,
        // and the absent ones must read as -1, true and 1.
        StorageUtility.SaveText(KEY, "{\"selectedSkinId\":\"3\",\"puzzleSolvedNumber\":7,\"noSuchField\":1}");

        Assert.True(PlayerData.Load(KEY));
        var data = PlayerData.Instance;
        Assert.Equal(("3", 7, -1, true, 1), (data.selectedSkinId, data.puzzleSolvedNumber, data.puzzle3x3SolveMinStep,
            data.timerShowsScramble, data.timerSoundGroup));
    }

    [Fact]
    public void Without_a_record_load_answers_false_and_the_instance_holds_the_defaults()
    {
        PlayerData.CreateDefaultData();
        var before = PlayerData.Instance;

        Assert.False(PlayerData.Load(KEY));
        // With nothing stored, the current instance is left in place, and the load itself writes
        // no record.
        Assert.Same(before, PlayerData.Instance);
        Assert.Equal(-1, PlayerData.Instance.puzzle3x3SolveMinStep);
        Assert.False(Preferences.HasKey(KEY));
    }

    public static TheoryData<string> DamagedRecords()
    {
        var payload = "{\"puzzleSolvedNumber\":42}";
        var encoded = Obfuscator.Encode(payload);
        // In the first record the check is taken over the plain payload instead of the encoded
        // text. In the second it belongs to the encoding of 42 while the data holds 43. The third
        // is JSON cut short.
        return new TheoryData<string>
        {
            $"{{\"data\":\"{encoded}\",\"check\":\"{DataHash.CreateSHA256(payload)}\"}}",
            $"{{\"data\":\"{Obfuscator.Encode("{\"puzzleSolvedNumber\":43}")}\",\"check\":\"{DataHash.CreateSHA256(encoded)}\"}}",
            "{\"data\":",
        };
    }

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_reads_as_defaults_and_is_kept_aside_before_the_next_save_replaces_it(string stored)
    {
        // Written directly, since SaveText would wrap the text in a valid record and hide the
        // damage.
        Preferences.SetString(KEY, stored);
        using var log = Log.StartCapture();

        Assert.True(PlayerData.Load(KEY));
        // Zero, rather than 42 or 43, shows that nothing from a refused record reaches the fields,
        // even where its data could be decoded.
        Assert.Equal(0, PlayerData.Instance.puzzleSolvedNumber);
        PlayerData.Instance.Save(KEY);
        _prefs.Restart();

        Assert.Equal(stored, Preferences.GetString(KEY + StorageUtility.DAMAGED_SUFFIX));
        Assert.NotNull(StorageUtility.LoadText(KEY));
        // Load, save and restart together may log one warning, so the damage is reported once.
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_checked_payload_that_is_not_player_data_reads_as_defaults_and_is_kept_aside()
    {
        // The checksum matches here, so the failure comes later, when text is found where a number
        // belongs. The copy kept aside is the whole stored record, not the payload.
        StorageUtility.SaveText(KEY, "{\"puzzleSolvedNumber\":\"many\"}");
        var stored = Preferences.GetString(KEY);

        Assert.True(PlayerData.Load(KEY));
        Assert.Equal(0, PlayerData.Instance.puzzleSolvedNumber);
        Assert.Equal(stored, Preferences.GetString(KEY + StorageUtility.DAMAGED_SUFFIX));
    }

    [Fact]
    public void A_second_different_damage_is_kept_beside_the_first_and_the_same_damage_only_once()
    {
        Preferences.SetString(KEY, "first damage");
        PlayerData.Load(KEY);
        // Loading the same damage again must not use up another suffix. If it did, the first text
        // would also fill ".damaged-2" and the second would land in ".damaged-3".
        PlayerData.Load(KEY);
        Preferences.SetString(KEY, "second damage");
        PlayerData.Load(KEY);

        Assert.Equal("first damage", Preferences.GetString(KEY + ".damaged"));
        Assert.Equal("second damage", Preferences.GetString(KEY + ".damaged-2"));
        Assert.False(Preferences.HasKey(KEY + ".damaged-3"));
    }

    [Fact]
    public void Check_selected_id_replaces_an_empty_skin_id_with_the_default_without_an_event()
    {
        StorageUtility.SaveText(KEY, "{\"selectedSkinId\":\"\"}");
        PlayerData.Load(KEY);
        var raised = 0;
        // Subscribed after the load, because loading can replace the instance and a handler on the
        // earlier one would hear nothing.
        PlayerData.Instance.onSkinInUseChanged += () => raised++;

        PlayerData.Instance.CheckSelectedId();

        Assert.Equal(PlayerData.DEFAULT_SKIN_ID, PlayerData.Instance.selectedSkinId);
        Assert.Equal(0, raised);
    }
}
