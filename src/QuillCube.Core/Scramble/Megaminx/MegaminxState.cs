/*
 * Holds, turns and compares Megaminx positions, one byte per sticker place. Moves, whether all
 * listed or one looked up by name, go through Moved, which rearranges the stickers by a table from
 * MegaminxPuzzle into a new state.
 */
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Megaminx;

/// <summary>An immutable Megaminx position: for every sticker place, the number of the sticker that sits there.</summary>
public sealed class MegaminxState : Puzzle.PuzzleState, IDrawablePuzzleState
{
    private readonly byte[] _stickers;

    internal MegaminxState(MegaminxPuzzle puzzle, byte[] stickers)
        : base(puzzle)
    {
        // The array is kept, not copied, so the caller must not write to it afterwards.
        _stickers = stickers;
    }

    /// <summary>The face whose colour the sticker at a place shows.</summary>
    public int FaceAt(int place) => _stickers[place] / MegaminxGeometry.PLACES_PER_FACE;

    public override OrderedDictionary<string, Puzzle.PuzzleState> GetSuccessorsByName()
    {
        var successors = new OrderedDictionary<string, Puzzle.PuzzleState>();
        foreach (var (name, sources) in MegaminxPuzzle.Moves)
        {
            successors.Add(name, Moved(sources));
        }

        return successors;
    }

    public PuzzleDrawing Draw() => MegaminxNet.Draw(this);

    public override bool Equals(object? obj) => obj is MegaminxState other && other._stickers.AsSpan().SequenceEqual(_stickers);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(_stickers);
        return hash.ToHashCode();
    }

    /// <summary>
    /// Builds one position instead of all six; an unknown name gives false, which Apply turns into
    /// an InvalidMoveException.
    /// </summary>
    protected override bool TryGetSuccessor(string move, out Puzzle.PuzzleState successor)
    {
        if (MegaminxPuzzle.TryGetMove(move, out var sources))
        {
            successor = Moved(sources);
            return true;
        }

        successor = this;
        return false;
    }

    private MegaminxState Moved(int[] sources)
    {
        var moved = new byte[_stickers.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            // The table says where each sticker comes from: if sources[3] is 14, place 3 receives
            // whatever sat at place 14.
            moved[i] = _stickers[sources[i]];
        }

        return new MegaminxState((MegaminxPuzzle)Puzzle, moved);
    }
}
