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
    // Rounded once, then split: a time that rounds up to a whole minute carries into the minutes.
    [InlineData(59.996f, "1:00.00", "1:00.00")]
    [InlineData(119.999f, "2:00.00", "2:00.00")]
    [InlineData(3599.997f, "60:00.00", "60:00.00")]
    [InlineData(9.996f, "10.00", "0:10.00")]
    public void Long_and_full_texts(float seconds, string longText, string fullText)
    {
        Assert.Equal(longText, TimeTextFormat.Long(seconds));
        Assert.Equal(longText, TimeTextFormat.Record(seconds));
        Assert.Equal(fullText, TimeTextFormat.Full(seconds));
    }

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
        foreach (var seconds in new[] { 0.5f, 59.5f, 59.996f, 60.25f, 61.5f, 125.75f, 3.2f })
        {
            running.SetTime(seconds);
            Assert.Equal(TimeTextFormat.Long(seconds), running.Text);
        }

        running.Reset();
        Assert.Equal("0.00", running.Text);
        running.SetTime(60.5f);
        Assert.Equal("1:00.50", running.Text);
    }
}
