using QuillCube.Core.Scramble;

namespace QuillCube.Screens.Timer;

/// <summary>
/// A long scramble laid out to be read: its lines as written (a Megaminx line, a multi-blind cube), each cut
/// into rows of at most <see cref="MovesPerRow"/> moves, every move in a cell of one width so the moves stand
/// in columns; a leading number ("3.") stays in a column of its own, on the first row of its line.
/// </summary>
public sealed class ScrambleRows
{
    /// <summary>Scrambles with more moves than this, or of several lines, are laid out in rows.</summary>
    public const int LONG_SCRAMBLE_MOVES = 30;

    ScrambleRows(IReadOnlyList<string> numbers, IReadOnlyList<IReadOnlyList<string>> rows, int movesPerRow)
    {
        Numbers = numbers;
        Rows = rows;
        MovesPerRow = movesPerRow;
    }

    /// <summary>For each row, its line's number on the line's first row, "" elsewhere (all "" without numbers).</summary>
    public IReadOnlyList<string> Numbers { get; }

    public IReadOnlyList<IReadOnlyList<string>> Rows { get; }

    public int MovesPerRow { get; }

    public bool HasNumbers => Numbers.Any(n => n.Length > 0);

    /// <summary>Whether a scramble is long enough to be laid out in rows.</summary>
    public static bool IsLong(string scramble) =>
        scramble.Contains('\n') || AlgorithmBuilder.SplitAlgorithm(scramble).Length > LONG_SCRAMBLE_MOVES;

    /// <param name="scramble">The scramble as the puzzle writes it.</param>
    /// <param name="movesPerRow">The most moves that fit in a row; a line of the scramble that is no longer stays whole.</param>
    public static ScrambleRows Of(string scramble, int movesPerRow)
    {
        movesPerRow = Math.Max(1, movesPerRow);
        var numbers = new List<string>();
        var rows = new List<IReadOnlyList<string>>();
        foreach (var line in scramble.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var moves = AlgorithmBuilder.SplitAlgorithm(line);
            var number = moves.Length > 0 && moves[0].EndsWith('.') ? moves[0] : "";
            var rest = number.Length > 0 ? moves[1..] : moves;
            for (int start = 0; start < rest.Length || start == 0; start += movesPerRow)
            {
                numbers.Add(start == 0 ? number : "");
                rows.Add(rest.Skip(start).Take(movesPerRow).ToArray());
                if (rest.Length == 0)
                    break;
            }
        }
        return new ScrambleRows(numbers, rows, movesPerRow);
    }

    /// <summary>Every move of the layout (the numbers aside), for measuring the cell width.</summary>
    public IEnumerable<string> Moves => Rows.SelectMany(row => row);

    /// <summary>Column <paramref name="column"/>'s moves from the top row down, one a line ("" where a row is shorter).</summary>
    public string ColumnText(int column) => string.Join('\n', Rows.Select(row => column < row.Count ? row[column] : ""));

    public string NumberText => string.Join('\n', Numbers);
}
