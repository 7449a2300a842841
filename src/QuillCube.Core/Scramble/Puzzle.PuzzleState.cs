namespace QuillCube.Core.Scramble;

public abstract partial class Puzzle
{
    /// <summary>
    /// An immutable puzzle position: it knows its successors by move name and its normalized form (the
    /// position up to a rotation of the whole puzzle).
    /// </summary>
    public abstract class PuzzleState(Puzzle puzzle)
    {
        public Puzzle Puzzle { get; } = puzzle;

        /// <summary>
        /// Successor → move, one entry per distinct position up to rotation: moves that only rotate the puzzle
        /// are dropped and, of several moves reaching one position, the first listed wins.
        /// </summary>
        public virtual OrderedDictionary<PuzzleState, string> GetCanonicalMovesByState()
        {
            var canonical = new OrderedDictionary<PuzzleState, string>();
            var seenNormalized = new HashSet<PuzzleState> { GetNormalized() };
            foreach (var (move, successor) in GetSuccessorsByName())
            {
                if (seenNormalized.Add(successor.GetNormalized()))
                {
                    canonical.Add(successor, move);
                }
            }

            return canonical;
        }

        public virtual PuzzleState GetNormalized() => this;

        public virtual bool IsNormalized() => GetNormalized().Equals(this);

        public virtual int GetMoveCost(string move) => 1;

        /// <summary>Every move this position understands, in a fixed order, with the position it leads to.</summary>
        public abstract OrderedDictionary<string, PuzzleState> GetSuccessorsByName();

        public virtual OrderedDictionary<string, PuzzleState> GetScrambleSuccessors() =>
            Reversed(GetCanonicalMovesByState());

        public virtual string? SolveIn(int n) => Puzzle.SolveIn(this, n);

        /// <summary>Each value mapped to its key, in the order of the given map; of equal values the first keeps its place and the last its key.</summary>
        protected static OrderedDictionary<TValue, TKey> Reversed<TKey, TValue>(OrderedDictionary<TKey, TValue> map)
            where TKey : notnull
            where TValue : notnull
        {
            var reversed = new OrderedDictionary<TValue, TKey>(map.Count);
            foreach (var (key, value) in map)
            {
                reversed[value] = key;
            }

            return reversed;
        }

        /// <summary>
        /// The successor under one named move. A state that can make a single move more cheaply than listing
        /// all of its successors replaces this; the result must be the one <see cref="GetSuccessorsByName"/> lists.
        /// </summary>
        protected virtual bool TryGetSuccessor(string move, out PuzzleState successor) =>
            GetSuccessorsByName().TryGetValue(move, out successor!);

        public abstract override bool Equals(object? obj);

        public abstract override int GetHashCode();

        public PuzzleState Apply(string move)
        {
            if (!TryGetSuccessor(move, out var successor))
            {
                throw new InvalidMoveException("Unrecognized turn " + move);
            }

            return successor;
        }

        public PuzzleState ApplyAlgorithm(string algorithm)
        {
            var state = this;
            foreach (var move in AlgorithmBuilder.SplitAlgorithm(algorithm))
            {
                state = state.Apply(move);
            }

            return state;
        }

        public bool EqualsNormalized(PuzzleState other) => GetNormalized().Equals(other.GetNormalized());

        public bool IsSolved() => EqualsNormalized(Puzzle.GetSolvedState());

        public bool MovesCommute(string move1, string move2) =>
            Apply(move1).Apply(move2).Equals(Apply(move2).Apply(move1));
    }
}
