namespace QuillCube.Core.Training;

/// <summary>
/// Iterative deepening over six pieces (the four cross edges, a slot's corner and edge), pruned by the cross's exact
/// table and the slot pair's two tables; a turn never follows one of its own face, nor of the opposite face in the
/// other order.
/// </summary>
internal sealed class XCrossSearch(PieceDistanceTable cross, PieceDistanceTable pairWithFront, PieceDistanceTable pairWithBack)
{
    // Homes: cross edges DR, DF, DL, DB at positions 4–7, the corner and edge at their own, orientation 0.
    readonly List<int> _moves = [];

    /// <summary>A shortest solution of at most maxLength turns, or null.</summary>
    public List<int>? Shortest(int[] places, int maxLength)
    {
        for (var depth = Bound(places); depth <= maxLength; depth++)
        {
            _moves.Clear();
            if (Search(places, depth, -1))
                return [.. _moves];
        }
        return null;
    }

    int Bound(int[] p) => Math.Max(
        cross.Distance(PieceDistanceTable.Index(p[0], p[1], p[2], p[3])),
        Math.Max(pairWithFront.Distance(PieceDistanceTable.Index(p[4], p[5], p[0], p[1])),
                 pairWithBack.Distance(PieceDistanceTable.Index(p[4], p[5], p[2], p[3]))));

    bool Search(int[] places, int left, int lastFace)
    {
        var bound = Bound(places);
        if (bound == 0)
            return true;
        if (bound > left)
            return false;
        var next = new int[6];
        for (var move = 0; move < PieceMoves.MOVES; move++)
        {
            var face = move / 3;
            // Faces U R F D L B: D (3) after U (0) is allowed, U after D is not.
            if (face == lastFace || (lastFace >= 3 && face == lastFace - 3))
                continue;
            for (var i = 0; i < 6; i++)
                next[i] = (i == 4 ? PieceMoves.Corner : PieceMoves.Edge)[places[i] * PieceMoves.MOVES + move];
            _moves.Add(move);
            if (Search(next, left - 1, face))
                return true;
            _moves.RemoveAt(_moves.Count - 1);
        }
        return false;
    }
}
