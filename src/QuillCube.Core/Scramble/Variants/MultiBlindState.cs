/*
 * Holds a multi-blind attempt as an immutable row of single-cube states plus the index of the cube
 * that moves act on. A move is passed to that cube's own state, and the result goes into a new
 * instance with just that slot replaced. A number token changes the index and keeps the cubes, so
 * a text of numbered lines scrambles one cube after another.
 */
using System.Collections.Immutable;
using System.Globalization;
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble.Variants;

/// <summary>The cubes of a multi-blind attempt and which of them the next moves turn.</summary>
public sealed class MultiBlindState : Puzzle.PuzzleState, IDrawablePuzzleState
{
    private readonly MultiBlindPuzzle _puzzle;
    private readonly int _current;

    internal MultiBlindState(MultiBlindPuzzle puzzle, ImmutableArray<Puzzle.PuzzleState> cubes, int current)
        : base(puzzle)
    {
        _puzzle = puzzle;
        Cubes = cubes;
        _current = current;
    }

    public ImmutableArray<Puzzle.PuzzleState> Cubes { get; }

    /// <summary>The current cube's moves; a number token chooses another cube.</summary>
    public override OrderedDictionary<string, Puzzle.PuzzleState> GetSuccessorsByName()
    {
        var successors = new OrderedDictionary<string, Puzzle.PuzzleState>();
        // Number tokens are not listed among these successors; TryGetSuccessor handles them.
        foreach (var (move, cube) in Cubes[_current].GetSuccessorsByName())
        {
            successors.Add(move, new MultiBlindState(_puzzle, Cubes.SetItem(_current, cube), _current));
        }

        return successors;
    }

    /// <summary>The cubes' nets in rows, numbered in reading order.</summary>
    public PuzzleDrawing Draw() => DrawingGrid.Arrange(Cubes.Select(cube => ((IDrawablePuzzleState)cube).Draw()).ToArray());

    /// <summary>
    /// The current index is left out, so equal cubes in the same order compare equal whichever is
    /// turned next; GetHashCode must ignore it too.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is MultiBlindState other && other.Cubes.Length == Cubes.Length && other.Cubes.SequenceEqual(Cubes);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var cube in Cubes)
        {
            hash.Add(cube);
        }

        return hash.ToHashCode();
    }

    protected override bool TryGetSuccessor(string move, out Puzzle.PuzzleState successor)
    {
        // NumberStyles.None admits digits only, and tokens count from 1, so "2." selects index 1.
        // An out-of-range token such as "0." is tried below as a move of the current cube.
        if (move.EndsWith('.') && int.TryParse(move.AsSpan(0, move.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number >= 1 && number <= Cubes.Length)
        {
            successor = new MultiBlindState(_puzzle, Cubes, number - 1);
            return true;
        }

        try
        {
            successor = new MultiBlindState(_puzzle, Cubes.SetItem(_current, Cubes[_current].Apply(move)), _current);
            return true;
        }
        catch (InvalidMoveException)
        {
            successor = this;
            return false;
        }
    }
}
