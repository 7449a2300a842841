/*
 * Runs PreferenceStore against a real folder: a test writes through one store, then opens another
 * on the same folder as if the program had restarted. Three paths matter: the file, the copy of
 * the file as it was before the last save, and the .tmp file a save writes before renaming it.
 * Tests damage, delete or block these and check the values, Recovery, SaveFailure and the log.
 * Each test has its own temporary folder and engine context, and starts its log capture once the
 * setup is done, so that messages can be counted exactly.
 */
using System.Text;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Storage;

namespace QuillCube.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly IDisposable _engine = new EngineContext().Enter();

    /// <summary>
    /// Only the parent is created beforehand, so tests can see when the store itself makes this
    /// folder.
    /// </summary>
    string Folder => Path.Combine(_temp.Path, "data");

    string FilePath => Path.Combine(Folder, PreferenceStore.FILE_NAME);

    string CopyPath => FilePath + PreferenceStore.PREVIOUS_SUFFIX;

    (string, object)[] KeptCopy() => [.. PreferencesFile.Read(File.ReadAllBytes(CopyPath)).Select(entry => (entry.Key, entry.Value))];

    public void Dispose()
    {
        _engine.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        var store = new PreferenceStore(Folder);
        // Opening a store creates nothing on disk; the folder comes with the first save.
        Assert.False(Directory.Exists(Folder));

        store.SetInt("QuillMob_AppLaunchCount", 3);
        store.SetFloat("third", 1f / 3f);
        store.SetFloat("nan", float.NaN);
        store.SetString("USER", "魔方 \"quoted\"\n");
        store.SetString("gone", "x");
        // No Save is called in this test: each set and delete has to reach the disk by itself,
        // this deletion included.
        store.DeleteKey("gone");

        var restarted = new PreferenceStore(Folder);
        Assert.Equal(3, restarted.GetInt("QuillMob_AppLaunchCount"));
        Assert.Equal(1f / 3f, restarted.GetFloat("third"));
        Assert.True(float.IsNaN(restarted.GetFloat("nan")));
        Assert.Equal("魔方 \"quoted\"\n", restarted.GetString("USER"));
        Assert.False(restarted.HasKey("gone"));
        // A key of another type reads as absent.
        Assert.Equal(7, restarted.GetInt("USER", 7));
        // The stored 3 is not turned into the text "3"; the caller's default comes back.
        Assert.Equal("0", restarted.GetString("QuillMob_AppLaunchCount", "0"));

        restarted.DeleteAll();
        Assert.False(new PreferenceStore(Folder).HasKey("USER"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_previous_value()
    {
        var store = new PreferenceStore(Folder);
        store.SetString("USER", "old");
        using var capture = Log.StartCapture();

        // The hook runs after the .tmp file is written and before it replaces the real one, so
        // throwing here stands for a crash between the two. SetString must not pass the exception
        // on: it is logged and kept in SaveFailure.
        store.BeforeReplace = () => throw new IOException("power lost");
        store.SetString("USER", "new");

        Assert.Equal("old", new PreferenceStore(Folder).GetString("USER"));
        Assert.Contains("power lost", Assert.Single(capture.Messages(LogLevel.Error)));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal("power lost", store.SaveFailure?.Message);
        Assert.True(store.HasUnsavedChanges);

        // The value is still held, and the next save puts it on disk.
        store.BeforeReplace = null;
        Assert.Equal("new", store.GetString("USER"));
        // Nothing has been set since the failure, so this save has to write because of the change
        // still pending.
        store.Save();
        Assert.Equal("new", new PreferenceStore(Folder).GetString("USER"));
        Assert.Null(store.SaveFailure);
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// A readable file maps each key to an object with a single typed value, such as { "int": 1 }.
    /// The cases break this in different ways: an empty file, a list at the top, a value without a
    /// type, an unknown type, 1.5 as an int, two types at once. Each makes the whole file count as
    /// damaged, not just the one key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"USER\": { \"string\": \"cut off")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"USER\": \"untyped\" }")]
    [InlineData("{ \"flag\": { \"bool\": true } }")]
    [InlineData("{ \"count\": { \"int\": 1.5 } }")]
    [InlineData("{ \"count\": { \"int\": 1, \"float\": 1 } }")]
    // Encoding damage, each char below standing for one byte: a bit flipped in the UTF-8 of "新" (E6 96 B0), a
    // stray byte in a key, escaped lone surrogates in a value and in a key.
    [InlineData("{ \"TIME_GROUPS\": { \"string\": \"{\\\"name\\\":\\\"\u00e6\u0096\u0030\u00e5\u0088\u0086\\\"}\" } }")]
    [InlineData("{ \"US\u00ffER\": { \"int\": 1 } }")]
    [InlineData("{ \"USER\": { \"string\": \"\\ud800\" } }")]
    [InlineData("{ \"USER\": { \"string\": \"a\\udc00b\" } }")]
    [InlineData("{ \"\\ud800\": { \"int\": 1 } }")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(FilePath, Encoding.Latin1.GetBytes(content));
        using var capture = Log.StartCapture();

        var store = new PreferenceStore(Folder);
        store.SetInt("after", 1);

        // The pattern has ".damaged-" right after the file name, so a previous copy set aside,
        // which has its own suffix in between, would not match.
        var aside = Assert.Single(Directory.GetFiles(Folder, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Matches(@"prefs\.json\.damaged-\d{8}-\d{6}$", aside);
        Assert.Equal(Encoding.Latin1.GetBytes(content), File.ReadAllBytes(aside));
        var warning = Assert.Single(capture.Messages(LogLevel.Warning));
        Assert.Contains(FilePath, warning);
        Assert.Contains(aside, warning);
        Assert.False(store.HasKey("USER"));
        Assert.Equal(new PreferencesRecovery(PreferencesFault.Damaged, Restored: false, aside, InMemoryOnly: false), store.Recovery);
        // Recovery describes one opening only: this store finds the file written by SetInt and has
        // nothing to report.
        var reopened = new PreferenceStore(Folder);
        Assert.Equal(1, reopened.GetInt("after"));
        Assert.Null(reopened.Recovery);
    }

    [Fact]
    public void A_damaged_file_gives_way_to_the_copy_kept_before_the_last_save()
    {
        var store = new PreferenceStore(Folder);
        // The first save has no file to keep. The second keeps { solves: 1 } as the copy, and the
        // third replaces that with { solves: 2 }, which does not yet hold USER.
        store.SetInt("solves", 1);
        store.SetInt("solves", 2);
        store.SetString("USER", "skin 5");
        // Each save keeps the file it replaces: the copy is the store as it was before the last change.
        Assert.Equal(new (string, object)[] { ("solves", 2) }, KeptCopy());
        // The cut-off text says 3 while the copy says 2, so the value read later shows which of
        // them was used.
        File.WriteAllText(FilePath, "{ \"solves\": { \"int\": 3 }, \"USER\": { \"str");
        using var capture = Log.StartCapture();

        var reopened = new PreferenceStore(Folder);

        var aside = Assert.Single(Directory.GetFiles(Folder, PreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(new PreferencesRecovery(PreferencesFault.Damaged, Restored: true, aside, InMemoryOnly: false), reopened.Recovery);
        Assert.Equal((2, false), (reopened.GetInt("solves"), reopened.HasKey("USER")));
        var warning = Assert.Single(capture.Messages(LogLevel.Warning));
        Assert.Contains(aside, warning);
        Assert.Contains(reopened.PreviousPath, warning);

        // The first save writes the file again and leaves the good copy as it was; the next start reads the file.
        reopened.SetInt("solves", 3);
        // The damaged file was moved aside, so this save finds no file to keep, and the copy still
        // says 2 although solves is now 3.
        Assert.Equal(new (string, object)[] { ("solves", 2) }, KeptCopy());
        var next = new PreferenceStore(Folder);
        Assert.Equal(3, next.GetInt("solves"));
        Assert.Null(next.Recovery);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_that_does_not_read_either_is_kept_aside_as_well_and_the_store_starts_empty(bool fileDamaged)
    {
        Directory.CreateDirectory(Folder);
        // Without this file the copy stands alone, and the fault is Missing instead of Damaged.
        if (fileDamaged)
            File.WriteAllText(FilePath, "{ \"USER\": { \"string\": \"cut off");
        File.WriteAllText(CopyPath, "{ \"USER\": ");
        using var capture = Log.StartCapture();

        var store = new PreferenceStore(Folder);

        var copyAside = Assert.Single(Directory.GetFiles(Folder, PreferenceStore.FILE_NAME + PreferenceStore.PREVIOUS_SUFFIX + ".damaged-*"));
        Assert.Equal("{ \"USER\": ", File.ReadAllText(copyAside));
        // KeptAt names the damaged file if there was one, and otherwise the copy. When both are
        // set aside, the copy's new place is told only in the log.
        var expected = fileDamaged
            ? new PreferencesRecovery(PreferencesFault.Damaged, Restored: false, Assert.Single(Directory.GetFiles(Folder, PreferenceStore.FILE_NAME + ".damaged-*")), InMemoryOnly: false)
            : new PreferencesRecovery(PreferencesFault.Missing, Restored: false, copyAside, InMemoryOnly: false);
        Assert.Equal(expected, store.Recovery);
        Assert.False(store.HasKey("USER"));
        Assert.Equal(2, capture.Messages(LogLevel.Warning).Count());
        Assert.Contains(capture.Messages(LogLevel.Warning), warning => warning.Contains(copyAside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_whose_copy_stayed_is_restored_from_the_copy()
    {
        var store = new PreferenceStore(Folder);
        store.SetString("USER", "skin 5");
        // This second save is what creates the copy, which holds USER alone; solves is lost with
        // the deleted file, so only USER is checked.
        store.SetInt("solves", 2);
        File.Delete(FilePath);

        var reopened = new PreferenceStore(Folder);

        // KeptAt is null because there was no damaged file to set aside.
        Assert.Equal(new PreferencesRecovery(PreferencesFault.Missing, Restored: true, KeptAt: null, InMemoryOnly: false), reopened.Recovery);
        Assert.Equal("skin 5", reopened.GetString("USER"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_copy_leaves_the_saves_working_without_one()
    {
        // This also creates Folder, the parent. A folder at this path keeps the store from putting
        // its copy there.
        Directory.CreateDirectory(CopyPath);
        using var capture = Log.StartCapture();

        var store = new PreferenceStore(Folder);
        store.SetInt("solves", 1);
        // The second save is the first with a file to copy, so one save would not be enough here.
        store.SetInt("solves", 2);

        Assert.Contains("is a folder", Assert.Single(capture.Messages(LogLevel.Warning)));
        Assert.Null(store.SaveFailure);
        Assert.Equal(2, new PreferenceStore(Folder).GetInt("solves"));
        Assert.Empty(Directory.GetFileSystemEntries(CopyPath));
    }

    [Fact]
    public void A_leftover_temporary_file_of_an_interrupted_save_is_removed_when_the_store_opens()
    {
        new PreferenceStore(Folder).SetString("USER", "saved");
        File.WriteAllText(FilePath + ".tmp", "{ \"USER\": { \"string\": \"half wri");
        using var capture = Log.StartCapture();

        var store = new PreferenceStore(Folder);

        Assert.Equal("saved", store.GetString("USER"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        // Removing the leftover is logged as information, not as a warning, because the real file
        // is whole and no saved value is lost.
        Assert.Contains($"{FilePath}.tmp", Assert.Single(capture.Messages(LogLevel.Info)));
        Assert.Empty(capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_one_warning_when_the_store_opens_and_none_when_it_saves()
    {
        Directory.CreateDirectory(FilePath);
        using var capture = Log.StartCapture();

        var store = new PreferenceStore(Folder);
        Assert.Contains("is a folder", Assert.Single(capture.Messages(LogLevel.Warning)));
        store.SetInt("after", 1);
        store.Save();

        Assert.Equal(1, store.GetInt("after"));
        // Entries is not limited to one level, so the failed saves must not log anything after the
        // warning given on opening.
        Assert.Single(capture.Entries);
        // The folder in the way must stay empty: no save may move its file into it.
        Assert.Empty(Directory.GetFileSystemEntries(FilePath));
        // The player is told: the opening says what is wrong, and every save reports that it did not happen.
        Assert.Equal(new PreferencesRecovery(PreferencesFault.Folder, Restored: false, KeptAt: null, InMemoryOnly: true), store.Recovery);
        Assert.NotNull(store.SaveFailure);
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void The_facade_opens_the_data_folder()
    {
        // Set before Preferences is first used in this test, so that its store opens in the
        // temporary folder.
        DataFolder.Override = Folder;

        Preferences.SetString("key", "value");
        Assert.Equal(FilePath, Preferences.Store.FilePath);
        Assert.Equal("value", new PreferenceStore(Folder).GetString("key"));
    }
}
