/*
 * Checks how seconds become text: Long and Record leave out the minutes below 60 seconds, Full
 * always shows them, and RunningTimeText must agree with Long while it is updated in place. The
 * rows fix the edges where rounding would give another text.
 */
using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public sealed class TimeTextFormatTests
{
    [Theory]
    [InlineData(0f, "0.00", "0:00.00")]
    [InlineData(5.3f, "5.30", "0:05.30")]
    [InlineData(59.994f, "59.99", "0:59.99")]
    [InlineData(60f, "1:00.00", "1:00.00")]
    [InlineData(65.3f, "1:05.30", "1:05.30")]
    [InlineData(754.25f, "12:34.25", "12:34.25")]
    // Truncated to hundredths as WCA results are, never carried into the next second or minute.
    [InlineData(2.8468f, "2.84", "0:02.84")]
    [InlineData(59.996f, "59.99", "0:59.99")]
    [InlineData(119.999f, "1:59.99", "1:59.99")]
    [InlineData(9.996f, "9.99", "0:09.99")]
    // Whole hundredths that single precision holds a hair below stay what they are.
    [InlineData(2.85f, "2.85", "0:02.85")]
    [InlineData(0.29f, "0.29", "0:00.29")]
    [InlineData(1234.57f, "20:34.57", "20:34.57")]
    public void Long_and_full_texts(float seconds, string longText, string fullText)
    {
        Assert.Equal(longText, TimeTextFormat.Long(seconds));
        Assert.Equal(longText, TimeTextFormat.Record(seconds));
        Assert.Equal(fullText, TimeTextFormat.Full(seconds));
    }

    /// <summary>
    /// Only Record is asked for these values, since a statistic without a result can hold them.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_negative_or_impossible_record_is_a_dash(float seconds)
    {
        Assert.Equal("-", TimeTextFormat.Record(seconds));
    }

    [Fact]
    public void The_running_text_matches_the_long_text_across_minutes_and_resets_to_zero()
    {
        var running = new RunningTimeText();
        // The steps stay within a minute, enter the next, skip one, and finally go back to 3.2
        // without a reset, so minutes left over from an earlier time would show.
        foreach (var seconds in new[] { 0.5f, 59.5f, 59.996f, 60.25f, 61.5f, 125.75f, 3.2f })
        {
            running.SetTime(seconds);
            Assert.Equal(TimeTextFormat.Long(seconds), running.Text);
        }

        running.Reset();
        Assert.Equal("0.00", running.Text);
        // After the reset the minute has to appear again from nothing.
        running.SetTime(60.5f);
        Assert.Equal("1:00.50", running.Text);
    }
}
