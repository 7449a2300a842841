using System.Diagnostics.CodeAnalysis;

namespace QuillCube.Core.Scramble;

/// <summary>
/// Builds a move sequence one move at a time, keeping the position after every move. When canonicalizing, a
/// new move that commutes back to an earlier one merges into it (R R → R2) or cancels it (R R' → nothing).
/// </summary>
public sealed class AlgorithmBuilder
{
    private static readonly char[] s_moveSeparators = [' ', '\n'];

    private readonly MergingMode _mergingMode;
    private readonly List<string> _moves = [];

    // One more entry than _moves: _states[0] is the original state, _states[i + 1] the state after move i.
    private readonly List<Puzzle.PuzzleState> _states = [];
    private Puzzle.PuzzleState _originalState;

    // The state after every move exactly as appended, before any merging.
    private Puzzle.PuzzleState _unNormalizedState;
    private int _totalCost;

    public AlgorithmBuilder(MergingMode mergingMode, Puzzle.PuzzleState originalState)
    {
        _mergingMode = mergingMode;
        ResetToState(originalState);
    }

    public static string[] SplitAlgorithm(string algorithm) =>
        algorithm.Trim().Length == 0
            ? []
            : algorithm.Split(s_moveSeparators, StringSplitOptions.RemoveEmptyEntries);

    [MemberNotNull(nameof(_originalState), nameof(_unNormalizedState))]
    public void ResetToState(Puzzle.PuzzleState state)
    {
        _originalState = state;
        _unNormalizedState = state;
        _totalCost = 0;
        _moves.Clear();
        _states.Clear();
        _states.Add(state);
    }

    public bool IsRedundant(string move)
    {
        var placement = FindBestIndexForMove(move, MergingMode.CanonicalizeMoves);
        return placement.Index < _moves.Count || placement.Move == null;
    }

    /// <summary>
    /// Where the move would go: appended at the end, merged into the earlier move it commutes back to, or
    /// cancelling it (a null move). A move that only rotates the puzzle gives (0, null) when canonicalizing.
    /// </summary>
    public IndexAndMove FindBestIndexForMove(string move, MergingMode mergingMode)
    {
        if (mergingMode == MergingMode.NoMerging)
        {
            return new IndexAndMove(_moves.Count, move);
        }

        var newState = _unNormalizedState.Apply(move);
        if (newState.EqualsNormalized(_unNormalizedState))
        {
            return new IndexAndMove(0, null);
        }

        var bestMove = FirstCanonicalMoveReaching(GetState(), newState.GetNormalized());
        if (bestMove == null)
        {
            throw new InvalidOperationException("No canonical move reaches the merged state");
        }

        for (var i = _moves.Count - 1; i >= 0; i--)
        {
            var before = _states[i];
            if (!before.MovesCommute(_moves[i], bestMove))
            {
                break;
            }

            var after = _states[i + 1].Apply(bestMove);
            if (before.EqualsNormalized(after))
            {
                return new IndexAndMove(i, null);
            }

            var merged = FirstCanonicalMoveReaching(before, after);
            if (merged != null)
            {
                return new IndexAndMove(i, merged);
            }
        }

        return new IndexAndMove(_moves.Count, bestMove);
    }

    public void AppendMove(string newMove)
    {
        var newUnNormalizedState = _unNormalizedState.Apply(newMove);

        // A whole-puzzle rotation leaves the position unchanged up to normalization: nothing to record
        // but the rotation itself, which the unnormalized state keeps.
        if (_mergingMode == MergingMode.CanonicalizeMoves && newUnNormalizedState.EqualsNormalized(_unNormalizedState))
        {
            _unNormalizedState = newUnNormalizedState;
            return;
        }

        var placement = FindBestIndexForMove(newMove, _mergingMode);
        var index = placement.Index;
        int oldCost;
        int newCost;
        if (index < _moves.Count)
        {
            oldCost = _states[index].GetMoveCost(_moves[index]);
            if (placement.Move != null)
            {
                _moves[index] = placement.Move;
                newCost = _states[index].GetMoveCost(placement.Move);
            }
            else
            {
                _moves.RemoveAt(index);
                _states.RemoveAt(index + 1);
                newCost = 0;
            }
        }
        else
        {
            var move = placement.Move!;
            oldCost = 0;
            newCost = GetState().GetMoveCost(move);
            _moves.Add(move);
            _states.Add(GetLastState());
        }

        _totalCost += newCost - oldCost;
        for (var i = index; i < _moves.Count; i++)
        {
            _states[i + 1] = _states[i].Apply(_moves[i]);
        }

        _unNormalizedState = newUnNormalizedState;
        if (_states.Count != _moves.Count + 1)
        {
            throw new InvalidOperationException("The builder keeps one state more than moves");
        }
        if (!_unNormalizedState.EqualsNormalized(GetState()))
        {
            throw new InvalidOperationException("The built state differs from the last state kept");
        }
    }

    public void AppendAlgorithm(string algorithm)
    {
        foreach (var move in SplitAlgorithm(algorithm))
        {
            AppendMove(move);
        }
    }

    public void AppendAlgorithms(IEnumerable<string> algorithms)
    {
        foreach (var algorithm in algorithms)
        {
            AppendAlgorithm(algorithm);
        }
    }

    /// <summary>Removes the move at index and rebuilds the rest from the original state, merging anew.</summary>
    public string PopMove(int index)
    {
        var remaining = new List<string>(_moves);
        var removed = remaining[index];
        remaining.RemoveAt(index);
        ResetToState(_originalState);
        foreach (var move in remaining)
        {
            AppendMove(move);
        }

        return removed;
    }

    public Puzzle.PuzzleState GetState()
    {
        if (_states.Count != _moves.Count + 1)
        {
            throw new InvalidOperationException("The builder keeps one state more than moves");
        }
        return GetLastState();
    }

    public int GetTotalCost() => _totalCost;

    public override string ToString() => string.Join(' ', _moves);

    public PuzzleStateAndGenerator GetStateAndGenerator() => new(GetState(), ToString());

    private Puzzle.PuzzleState GetLastState() => _states[^1];

    private static string? FirstCanonicalMoveReaching(Puzzle.PuzzleState from, Puzzle.PuzzleState target)
    {
        foreach (var (state, move) in from.GetCanonicalMovesByState())
        {
            if (state.EqualsNormalized(target))
            {
                return move;
            }
        }

        return null;
    }
}
