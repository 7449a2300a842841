namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>Move sequences of the Square-1 brought to their shortest form, and undone.</summary>
public static class SquareOneSequence
{
    /// <summary>
    /// The same sequence with adjacent turns merged into one, turns that do nothing dropped and two slashes
    /// in a row cancelled (which may let the turns around them merge in turn): turns and slashes alternate.
    /// </summary>
    public static IReadOnlyList<SquareOneMove> Simplify(IEnumerable<SquareOneMove> moves)
    {
        var simplified = new List<SquareOneMove>();
        foreach (var move in moves)
        {
            if (move.IsIdentity)
            {
                continue;
            }

            if (simplified.Count == 0)
            {
                simplified.Add(move);
            }
            else if (move.IsSlash && simplified[^1].IsSlash)
            {
                simplified.RemoveAt(simplified.Count - 1);
            }
            else if (!move.IsSlash && !simplified[^1].IsSlash)
            {
                simplified[^1] = SquareOneMove.Turn(simplified[^1].Top + move.Top, simplified[^1].Bottom + move.Bottom);
                if (simplified[^1].IsIdentity)
                {
                    simplified.RemoveAt(simplified.Count - 1);
                }
            }
            else
            {
                simplified.Add(move);
            }
        }

        return simplified;
    }

    /// <summary>The sequence that undoes the given one: its moves undone, last first.</summary>
    public static IReadOnlyList<SquareOneMove> Invert(IEnumerable<SquareOneMove> moves) =>
        moves.Reverse().Select(move => move.Inverse()).ToArray();

    public static int SlashCount(IEnumerable<SquareOneMove> moves) => moves.Count(move => move.IsSlash);
}
