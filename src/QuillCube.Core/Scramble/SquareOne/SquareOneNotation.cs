using System.Globalization;
using System.Text.RegularExpressions;

namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// The WCA notation of the Square-1: "(x,y)" turns the layers, "/" is the slash, and a scramble is written
/// as turns each followed by its slash, "(1,0)/ (-3,3)/ (0,3)/ …", the words separated by single blanks; a
/// turn after the last slash stands alone at the end, and a slash with no turn before it (only possible at
/// the very start) is written "/".
/// </summary>
public static partial class SquareOneNotation
{
    /// <summary>The smallest and the largest twelfths a layer turns by in the notation.</summary>
    public const int MIN_TURN = -5;
    public const int MAX_TURN = 6;

    /// <summary>The moves of one word: "/", "(x,y)" or "(x,y)/" with x and y in −5 … 6; null for anything else.</summary>
    public static IReadOnlyList<SquareOneMove>? ParseWord(string word)
    {
        if (word == "/")
        {
            return [SquareOneMove.Slash];
        }

        var match = WordPattern().Match(word);
        if (!match.Success || !TryParseTwelfths(match.Groups[1].Value, out var top) || !TryParseTwelfths(match.Groups[2].Value, out var bottom))
        {
            return null;
        }

        var turn = SquareOneMove.Turn(top, bottom);
        return match.Groups[3].Success ? [turn, SquareOneMove.Slash] : [turn];
    }

    /// <summary>The moves, simplified first, as words of the notation.</summary>
    public static string Format(IEnumerable<SquareOneMove> moves)
    {
        var words = new List<string>();
        SquareOneMove? turn = null;
        foreach (var move in SquareOneSequence.Simplify(moves))
        {
            if (move.IsSlash)
            {
                words.Add(turn?.ToString() + "/");
                turn = null;
            }
            else
            {
                turn = move;
            }
        }

        if (turn is { } last)
        {
            words.Add(last.ToString());
        }

        return string.Join(' ', words);
    }

    private static bool TryParseTwelfths(string text, out int twelfths) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out twelfths)
        && twelfths is >= MIN_TURN and <= MAX_TURN;

    [GeneratedRegex(@"^\((-?[0-9]+),(-?[0-9]+)\)(/)?$", RegexOptions.CultureInvariant)]
    private static partial Regex WordPattern();
}
