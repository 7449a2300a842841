/*
 * Checks what TypedTime.Parse makes of a time typed by hand: an entry with time and status for the
 * accepted forms, null for the rest. Accepted entries are also turned back into text, to show how
 * a typed form is written out.
 */
using QuillCube.Core.Timer;

namespace QuillCube.Core.Tests.Timer;

public sealed class TypedTimeTests
{
    [Theory]
    [InlineData("12.34", 12.34f, TimeRecordStatus.Normal, "12.34")]
    [InlineData(" 9.5 ", 9.5f, TimeRecordStatus.Normal, "9.50")]
    [InlineData("7", 7f, TimeRecordStatus.Normal, "7.00")]
    [InlineData("1:02.34", 62.34f, TimeRecordStatus.Normal, "1:02.34")]
    [InlineData("10:00", 600f, TimeRecordStatus.Normal, "10:00.00")]
    // A +2: the time typed is the one measured; the record holds the 2 seconds.
    [InlineData("12.34+", 14.34f, TimeRecordStatus.Penalty, "14.34+")]
    [InlineData("1:02.345+", 64.345f, TimeRecordStatus.Penalty, "1:04.34+")]
    [InlineData("DNF", float.MaxValue, TimeRecordStatus.DNF, "DNF")]
    [InlineData("dnf", float.MaxValue, TimeRecordStatus.DNF, "DNF")]
    public void Accepted_forms_give_their_result(string text, float time, TimeRecordStatus status, string shown)
    {
        var entry = TypedTime.Parse(text);

        Assert.NotNull(entry);
        Assert.Equal(status, entry.Value.status);
        // Compared to three decimals, since 62.34 is put together from 60 and 2.34. A typed
        // "12.34+" must already hold its penalty here: 14.34.
        Assert.Equal(time, entry.Value.time, 3);
        Assert.Equal(shown, entry.Value.ToString());
    }

    /// <summary>
    /// Near misses of the accepted forms: seconds reaching 60, one digit after the colon, four
    /// decimals, a sign in front.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("12,34")]
    [InlineData("-3.2")]
    [InlineData("0")]
    [InlineData("0.001")]
    [InlineData("1:60.00")]
    [InlineData("1:2.34")]
    [InlineData("12.3456")]
    [InlineData("12.34++")]
    [InlineData("+12.34")]
    [InlineData("DNF+")]
    [InlineData("99999")]
    [InlineData("1e3")]
    public void Anything_else_is_refused(string text) => Assert.Null(TypedTime.Parse(text));
}
