/*
 * Tests the stored form of a text in StorageUtility: a JSON record with the Base64 of its UTF-8
 * bytes and a SHA-256 check of that Base64 text. SaveText and LoadText work on the plain text,
 * while SaveToPrefs and LoadFromPrefs work one layer below on the encoded text. The tests write
 * good and bad records through either layer or straight into Preferences, and expect null for
 * whatever cannot be read.
 */
using System.Security.Cryptography;
using System.Text;
using QuillCube.Data;
using QuillCube.Engine.Storage;

namespace QuillCube.Tests.Data;

public sealed class StorageUtilityTests : IDisposable
{
    const string KEY = "SOME_KEY";
    /// <summary>
    /// Quotes and non-ASCII characters would break the record or change its bytes if the text were
    /// stored without encoding.
    /// </summary>
    const string PAYLOAD = "{\"a\":1,\"名字\":\"魔方\"}";

    readonly TempHost _prefs = new();

    public void Dispose() => _prefs.Dispose();

    [Fact]
    public void A_saved_text_is_stored_as_an_encoded_record_with_a_check_of_the_encoded_text_and_survives_a_restart()
    {
        StorageUtility.SaveText(KEY, PAYLOAD);
        _prefs.Restart();

        var encoded = Convert.ToBase64String(Encoding.UTF8.GetBytes(PAYLOAD));
        // The platform's own encoder and hash build the expected record, so a fault shared by the
        // project's helpers cannot hide.
        var check = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(encoded)));
        Assert.Equal($"{{\"data\":\"{encoded}\",\"check\":\"{check}\"}}", Preferences.GetString(KEY));
        Assert.Equal(PAYLOAD, StorageUtility.LoadText(KEY));
    }

    public static TheoryData<string> RejectedRecords()
    {
        var encoded = Obfuscator.Encode(PAYLOAD);
        // Turns the value 1 into 2, which gives well-formed data that only the old check can
        // expose.
        var edited = Obfuscator.Encode(PAYLOAD.Replace('1', '2'));
        return new TheoryData<string>
        {
            // The check computed over the payload instead of its encoded text.
            $"{{\"data\":\"{encoded}\",\"check\":\"{DataHash.CreateSHA256(PAYLOAD)}\"}}",
            $"{{\"data\":\"{encoded}\",\"check\":\"{DataHash.CreateSHA256(encoded).ToUpperInvariant()}\"}}",
            $"{{\"data\":\"{edited}\",\"check\":\"{DataHash.CreateSHA256(encoded)}\"}}",
            $"{{\"data\":\"{encoded}\"}}",
            "not a record at all",
            "[1,2,3]",
            "",
        };
    }

    [Theory]
    [MemberData(nameof(RejectedRecords))]
    public void A_record_that_fails_its_check_or_does_not_parse_reads_as_absent(string stored)
    {
        // Writes the raw record directly, because SaveText would compute a matching check.
        Preferences.SetString(KEY, stored);

        Assert.Null(StorageUtility.LoadFromPrefs(KEY));
        Assert.Null(StorageUtility.LoadText(KEY));
        // Contains looks only for the key, so it stays true for a record that reads as null.
        Assert.True(StorageUtility.Contains(KEY));
    }

    [Fact]
    public void A_matching_check_over_text_that_is_not_base64_reads_as_absent()
    {
        // SaveToPrefs adds a correct check to whatever it is given, so the failure arises only
        // when LoadText decodes the Base64.
        StorageUtility.SaveToPrefs(KEY, "not base64 ***");

        Assert.NotNull(StorageUtility.LoadFromPrefs(KEY));
        Assert.Null(StorageUtility.LoadText(KEY));
    }

    [Fact]
    public void Delete_removes_the_key_and_ignores_a_missing_one()
    {
        StorageUtility.SaveText(KEY, PAYLOAD);
        StorageUtility.Delete(KEY);
        StorageUtility.Delete(KEY);

        Assert.False(StorageUtility.Contains(KEY));
        Assert.Null(StorageUtility.LoadText(KEY));
    }
}
