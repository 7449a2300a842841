/*
 * Checks ScrambleRows as plain functions on strings, with no scene or host: how Of splits a
 * scramble into numbered rows, and where IsLong draws its limit.
 */
using QuillCube.Screens.Timer;

namespace QuillCube.Tests.Screens.Timer;

public sealed class ScrambleRowsTests
{
    [Fact]
    public void Lines_are_cut_into_rows_of_columns_and_a_number_stays_on_its_lines_first_row()
    {
        var rows = ScrambleRows.Of("1. R U F D L\n2. B2 U'", 3);

        Assert.Equal(["1.", "", "2."], rows.Numbers);
        Assert.Equal(new[] { "R U F", "D L", "B2 U'" }, rows.Rows.Select(row => string.Join(' ', row)));
        Assert.Equal("U\nL\nU'", rows.ColumnText(1));
        // Rows without a third move still add an empty line, so the columns stay level with each
        // other.
        Assert.Equal("F\n\n", rows.ColumnText(2));
        Assert.True(rows.HasNumbers);
        Assert.Equal(["R", "U", "F", "D", "L", "B2", "U'"], rows.Moves);
    }

    [Theory]
    [InlineData("R U R' U'", false)]
    [InlineData("R++ D--\nU", true)]
    public void Several_lines_or_more_than_thirty_moves_make_a_long_scramble(string scramble, bool isLong)
    {
        Assert.Equal(isLong, ScrambleRows.IsLong(scramble));
        Assert.True(ScrambleRows.IsLong(string.Join(' ', Enumerable.Repeat("R", 31))));
        Assert.False(ScrambleRows.IsLong(string.Join(' ', Enumerable.Repeat("R", 30))));
    }
}
