namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// Solves a Square-1 in two phases, counting slashes (turns are free). Phase one brings the puzzle to the
/// cube shape, by the exact distances of the shape table, with the parity the second phase can solve: there
/// every turn by three twelfths changes the order of the corners and that of the edges together and the
/// slash changes neither, so only positions whose corner and edge orders have the same parity are solvable
/// there. Phase two solves the corners, the edges and the middle layer within the cube shape, by iterative
/// deepening on the cube-shape tables. Several phase-one solutions are tried, the shortest whole solution
/// wins. The tables are built once and only read, so one solver serves every thread.
/// </summary>
internal sealed class SquareOneSolver
{
    /// <summary>Phase-one solutions are tried up to this many slashes longer than the shortest.</summary>
    private const int PHASE_ONE_EXTRA_SLASHES = 1;

    /// <summary>At most this many phase-one solutions are tried for one position.</summary>
    private const int PHASE_ONE_TRIES = 10;

    /// <summary>Phase two never needs this many slashes; a search that would is a fault.</summary>
    private const int MAX_PHASE_TWO_SLASHES = 24;

    private readonly byte[] _goalSlots;
    private readonly int _goalKey;

    public SquareOneSolver()
    {
        var solved = SquareOnePieces.SolvedSlots();
        // The bottom one twelfth turned anticlockwise as seen from below: the cube shape the slash keeps.
        _goalSlots = SquareOneSlots.Turn(solved, 0, -1);
        _goalKey = SquareOneSlots.ShapeKey(_goalSlots);
        Shapes = new SquareOneShapeTable(_goalKey, SquareOneSlots.ReadingParity(_goalSlots));
        CubeShape = new SquareOneCubeShapeTables(_goalSlots);
    }

    public SquareOneShapeTable Shapes { get; }

    public SquareOneCubeShapeTables CubeShape { get; }

    public long Bytes => Shapes.Bytes + CubeShape.Bytes;

    /// <summary>A sequence of moves, simplified, that solves the position (slots as <see cref="SquareOneSlots"/>, middle flipped or not).</summary>
    public IReadOnlyList<SquareOneMove> Solve(ReadOnlySpan<byte> slots, bool middleFlipped)
    {
        var search = new Search(this, slots.ToArray(), middleFlipped ? 1 : 0);
        var node = Shapes.NodeOf(slots);
        var shortest = Shapes.Distance(node);
        if (shortest == SquareOneShapeTable.UNREACHED)
        {
            throw new InvalidOperationException("Not a position of the Square-1");
        }
        for (var slashes = shortest; slashes <= shortest + PHASE_ONE_EXTRA_SLASHES && search.CanImprove(slashes); slashes++)
        {
            search.TryPhaseOne(node, slashes);
        }

        return search.Best ?? throw new InvalidOperationException();
    }

    // One position's search: the phase-one moves so far and the best whole solution found.
    private sealed class Search(SquareOneSolver solver, byte[] start, int middle)
    {
        private readonly List<SquareOneMove> _phaseOne = [];
        private readonly List<int> _phaseTwo = [];
        private int _tries;
        private int _bestSlashes = int.MaxValue;

        public IReadOnlyList<SquareOneMove>? Best { get; private set; }

        /// <summary>Whether a phase-one solution of this many slashes could still lead to a shorter whole solution.</summary>
        public bool CanImprove(int phaseOneSlashes) => _tries < PHASE_ONE_TRIES && phaseOneSlashes < _bestSlashes;

        /// <summary>Walks the phase-one solutions of exactly this many slashes, finishing each with phase two.</summary>
        public void TryPhaseOne(int node, int slashes)
        {
            var table = solver.Shapes;
            if (slashes == 0)
            {
                if (table.Distance(node) == 0)
                {
                    FinishPhaseOne(node);
                }

                return;
            }

            for (var top = 0; top < SquareOneSlots.PER_LAYER; top++)
            {
                for (var bottom = 0; bottom < SquareOneSlots.PER_LAYER; bottom++)
                {
                    // A turn that does nothing between two slashes would let them cancel.
                    if (top == 0 && bottom == 0 && _phaseOne.Count > 0)
                    {
                        continue;
                    }

                    var slashed = table.Slash(table.Turn(node, top, bottom));
                    if (slashed < 0 || table.Distance(slashed) > slashes - 1)
                    {
                        continue;
                    }

                    _phaseOne.Add(SquareOneMove.Turn(top, bottom));
                    _phaseOne.Add(SquareOneMove.Slash);
                    TryPhaseOne(slashed, slashes - 1);
                    _phaseOne.RemoveRange(_phaseOne.Count - 2, 2);
                    if (!CanImprove(_phaseOne.Count / 2 + slashes))
                    {
                        return;
                    }
                }
            }
        }

        // Turns the puzzle into the cube shape of phase two and solves the rest there, if it can beat the best.
        private void FinishPhaseOne(int node)
        {
            _tries++;
            var table = solver.Shapes;
            var align = SquareOneMove.Turn(0, 0);
            for (var turn = 0; turn < SquareOneSlots.PER_LAYER * SquareOneSlots.PER_LAYER; turn++)
            {
                var (top, bottom) = (turn / SquareOneSlots.PER_LAYER, turn % SquareOneSlots.PER_LAYER);
                if (table.KeyOf(table.Turn(node, top, bottom) / 2) == solver._goalKey)
                {
                    align = SquareOneMove.Turn(top, bottom);
                    break;
                }
            }

            var slots = start;
            foreach (var move in _phaseOne.Append(align))
            {
                slots = move.IsSlash ? SquareOneSlots.Slash(slots) : SquareOneSlots.Turn(slots, move.Top, move.Bottom);
            }

            var phaseOneSlashes = _phaseOne.Count / 2;
            var middleNow = (middle + phaseOneSlashes) % 2;
            var cubeShape = solver.CubeShape;
            var corners = cubeShape.CornersOf(slots);
            var edges = cubeShape.EdgesOf(slots);
            // Each slash flips the middle layer, so phase two's slashes have the middle layer's parity.
            for (var slashes = cubeShape.Distance(corners, edges, middleNow); phaseOneSlashes + slashes < _bestSlashes && slashes <= MAX_PHASE_TWO_SLASHES; slashes += 2)
            {
                if (PhaseTwo(corners, edges, middleNow, slashes, lastSlash: -1))
                {
                    Keep(align, phaseOneSlashes + slashes);
                    _phaseTwo.Clear();
                    return;
                }
            }
        }

        // Phase two's moves: a turn, then one of the two slashes, and so on, with a last turn after the last slash.
        private bool PhaseTwo(int corners, int edges, int middleNow, int slashes, int lastSlash)
        {
            var cubeShape = solver.CubeShape;
            for (var turn = 0; turn < SquareOneCubeShapeTables.TURNS; turn++)
            {
                var turnedCorners = cubeShape.MoveCorners(corners, turn);
                var turnedEdges = cubeShape.MoveEdges(edges, turn);
                if (slashes == 0)
                {
                    if (turnedCorners == 0 && turnedEdges == 0 && middleNow == 0)
                    {
                        _phaseTwo.Add(turn);
                        return true;
                    }

                    continue;
                }

                foreach (var slash in SquareOneCubeShapeTables.Slashes)
                {
                    // The same slash again after a turn that does nothing would cancel the last one.
                    if (turn == 0 && slash == lastSlash)
                    {
                        continue;
                    }

                    var nextCorners = cubeShape.MoveCorners(turnedCorners, slash);
                    var nextEdges = cubeShape.MoveEdges(turnedEdges, slash);
                    if (cubeShape.Distance(nextCorners, nextEdges, 1 - middleNow) > slashes - 1)
                    {
                        continue;
                    }

                    _phaseTwo.Add(turn);
                    _phaseTwo.Add(slash);
                    if (PhaseTwo(nextCorners, nextEdges, 1 - middleNow, slashes - 1, slash))
                    {
                        return true;
                    }

                    _phaseTwo.RemoveRange(_phaseTwo.Count - 2, 2);
                }
            }

            return false;
        }

        private void Keep(SquareOneMove align, int slashes)
        {
            var moves = new List<SquareOneMove>(_phaseOne) { align };
            moves.AddRange(_phaseTwo.SelectMany(SquareOneCubeShapeTables.MovesOf));

            // Back from phase two's cube shape to solved.
            moves.Add(SquareOneMove.Turn(0, 1));
            Best = SquareOneSequence.Simplify(moves);
            _bestSlashes = slashes;
        }
    }
}
