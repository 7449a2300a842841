/*
 * Checks the solver's coordinate tables against slower calculations that do not use them. Move
 * tables are compared with products of whole cubes, and pruning tables with distances searched
 * over the unreduced coordinates. A pruning lookup first reduces one coordinate to a symmetry
 * class and then conjugates its partner by the same symmetry, so these tests also pin down how
 * indices are packed. The tables are static and must be filled before any test reads them.
 */
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;

namespace QuillCube.Core.Tests.Solver;

public class CoordCubeTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs ahead of every test, whatever the
    /// order.
    /// </summary>
    public CoordCubeTests() => SolvedTables.Ensure();

    [Fact]
    public void NodeMovesFollowTheCubieProducts()
    {
        var gen = new Random(5);
        var node = new CoordCube();
        var child = new CoordCube();
        for (var i = 0; i < 30; i++)
        {
            var cube = CubeFixtures.RandomCubie(gen);
            node.SetWithPrun(cube, 20);
            for (var m = 0; m < 18; m++)
            {
                // Both calls write into the same child: the slice, twist and flip checked below
                // come from the first, the conjugated twistc and flipc from the second.
                child.DoMovePrun(node, m, true);
                child.DoMovePrunConj(node, m);
                var moved = CubeFixtures.Times(cube, CubieCube.MoveCube[m]);
                var conjugate = new CubieCube();
                // Corners and edges are conjugated separately, so both calls are needed to fill
                // the one result cube.
                CubieCube.CornConjugate(moved, 1, conjugate);
                CubieCube.EdgeConjugate(moved, 1, conjugate);

                Assert.Equal(moved.GetUDSlice(), child.slice);
                Assert.Equal(moved.GetTwist(), RawTwist(child.twist, child.tsym));
                Assert.Equal(moved.GetFlip(), CubieCube.FlipS2RF[child.flip << 3 | child.fsym]);
                // The class sits above the three symmetry bits: a twistc of 42 is class 5 with
                // symmetry 2. The unconjugated twist keeps the two in separate fields.
                Assert.Equal(conjugate.GetTwist(), RawTwist(child.twistc >> 3, child.twistc & 7));
                Assert.Equal(conjugate.GetFlip(), CubieCube.FlipS2RF[child.flipc]);
            }
        }
    }

    [Fact]
    public void PhaseTwoMoveTablesKeepTheClassOfTheProduct()
    {
        var gen = new Random(9);
        var cube = new CubieCube();
        for (var i = 0; i < 400; i++)
        {
            var m = gen.Next(10);
            var moved = CubeFixtures.Times(cube, CubieCube.MoveCube[Util.Ud2std[m]]);
            var corner = cube.GetCPermSym();
            var edge = cube.GetEPermSym();

            // A table row describes the class representative, so the move is first translated by
            // the cube's symmetry. With corner 37 the class is 2 and the symmetry 5; for m = 3 the
            // translated move comes from SymMoveUD[93] and is added to row start 20.
            var cornerMoved = CoordCube.CPermMove[(corner >> 4) * 10 + CubieCube.SymMoveUD[(corner & 15) * 18 + m]];
            var edgeMoved = CoordCube.EPermMove[(edge >> 4) * 10 + CubieCube.SymMoveUD[(edge & 15) * 18 + m]];

            // The entry's low four bits are relative to the representative and not to this cube,
            // so just the classes can be compared.
            Assert.Equal(moved.GetCPermSym() >> 4, cornerMoved >> 4);
            Assert.Equal(moved.GetEPermSym() >> 4, edgeMoved >> 4);
            Assert.Equal(moved.GetMPerm(), CoordCube.MPermMove[cube.GetMPerm() * 10 + m]);
            cube = moved;
        }
    }

    [Fact]
    public void SliceStaysInPlaceUnderPhaseTwoMoves()
    {
        for (var m = 0; m < 10; m++)
            Assert.Equal(0, CoordCube.UDSliceMove[Util.Ud2std[m]]);
    }

    [Fact]
    public void CornerCombinationParityChangesOnlyForQuarterTurnsOfUAndD()
    {
        for (var i = 0; i < 140; i++)
        {
            for (var j = 0; j < 10; j++)
            {
                // The coordinate is one of 70 corner combinations plus 70 for odd parity, so
                // dividing by 70 gives the parity: 75 is combination 5, odd.
                var changes = CoordCube.CCombPMove[i * 10 + j] / 70 != i / 70;
                // A quarter turn cycles four corners, which is an odd permutation; a half turn
                // makes two swaps and stays even. Phase-two moves 0, 2, 5 and 7 are the quarter
                // turns of U and D.
                Assert.Equal(j is 0 or 2 or 5 or 7, changes);
            }
        }
    }

    /// <summary>
    /// The word holds eight four-bit entries. The second value has its zero in bits 12 to 15, the
    /// third in the top entry, which checks that position does not matter.
    /// </summary>
    [Theory]
    [InlineData(0x11111111, false)]
    [InlineData(0x11110111, true)]
    [InlineData(0x01234567, true)]
    [InlineData(unchecked((int)0xFFFFFFFF), false)]
    public void HasZeroFindsAnEmptyNibble(int value, bool expected) => Assert.Equal(expected, CoordCube.HasZero(value));

    [Fact]
    public void SliceTwistTableHoldsExactDistances()
    {
        var dist = RawDistances.Search(RawDistances.Twist(), RawDistances.Slice(), 18);
        AssertEveryStateMatches(dist, 495, 9, (twist, slice) =>
        {
            // The low three bits are the symmetry and the rest is the class. Conjugating the slice
            // by that same symmetry keeps the pair's distance: a value of 19 means class 2,
            // symmetry 3, so the row starts at 990 and the column is UDSliceConj[slice << 3 | 3].
            int sym = CubieCube.TwistR2S[twist];
            return CoordCube.GetPruning(CoordCube.UDSliceTwistPrun, (sym >> 3) * 495 + CoordCube.UDSliceConj[slice << 3 | (sym & 7)]);
        });
    }

    [Fact]
    public void SliceFlipTableHoldsExactDistances()
    {
        var dist = RawDistances.Search(RawDistances.Flip(), RawDistances.Slice(), 18);
        AssertEveryStateMatches(dist, 495, 9, (flip, slice) =>
        {
            int sym = CubieCube.FlipR2S[flip];
            return CoordCube.GetPruning(CoordCube.UDSliceFlipPrun, (sym >> 3) * 495 + CoordCube.UDSliceConj[slice << 3 | (sym & 7)]);
        });
    }

    [Fact]
    public void TwistFlipTableHoldsExactDistances()
    {
        var dist = RawDistances.Search(RawDistances.Twist(), RawDistances.Flip(), 18);
        AssertEveryStateMatches(dist, 2048, 9, (twist, flip) =>
        {
            int sym = CubieCube.TwistR2S[twist];
            // There are 2048 raw flips, hence the shift by 11. XOR combines the two symmetries and
            // leaves the flip's class bits alone: flip entry 42 with twist symmetry 3 becomes 41,
            // still class 5, and FlipS2RF turns that back into a raw flip.
            return CoordCube.GetPruning(CoordCube.TwistFlipPrun, (sym >> 3) << 11 | CubieCube.FlipS2RF[CubieCube.FlipR2S[flip] ^ (sym & 7)]);
        });
    }

    [Fact]
    public void CornerMiddleTableHoldsExactDistances()
    {
        var dist = RawDistances.Search(RawDistances.CPerm(), RawDistances.MPerm(), 10);
        var cube = new CubieCube();
        AssertEveryStateMatches(dist, 24, 14, (cperm, mperm) =>
        {
            // The class is read through a cube because permutations here have sixteen symmetries
            // and four symmetry bits. Reusing the cube is fine, since GetCPermSym depends on the
            // corners just set.
            cube.SetCPerm(cperm);
            var sym = cube.GetCPermSym();
            return CoordCube.GetPruning(CoordCube.MCPermPrun, (sym >> 4) * 24 + CoordCube.MPermConj[mperm << 4 | (sym & 15)]);
        });
    }

    [Fact]
    public void EdgeCombinationTableHoldsDistancesUpToItsDepth()
    {
        var dist = RawDistances.Search(RawDistances.EPerm(), RawDistances.CCombP(), 10);
        var gen = new Random(13);
        var cube = new CubieCube();
        for (var i = 0; i < 20000; i++)
        {
            // A phase-2 cube with its corner and edge permutations drawn independently.
            var cperm = gen.Next(40320);
            var eperm = gen.Next(40320);
            cube.SetCPerm(cperm);
            cube.SetEPerm(eperm);
            var ccombp = cube.GetCComb() + 70 * Util.GetNParity(cperm, 8);
            // The table does not count beyond 14, so longer true distances are expected to read as
            // 14.
            var expected = Math.Min(dist[eperm * 140 + ccombp], (byte)14);

            var corner = cube.GetCPermSym();
            var edge = cube.GetEPermSym();
            // The edges choose the row, so the corners must be seen from the edge representative.
            // Perm2CombP gives the combination of the corner representative, which is then
            // conjugated by the edge symmetry times the inverse of the corner symmetry.
            var index = (edge >> 4) * 140
                + CoordCube.CCombPConj[CubieCube.Perm2CombP[corner >> 4] << 4 | CubieCube.SymMultInv[(edge & 15) << 4 | (corner & 15)]];
            Assert.Equal(expected, CoordCube.GetPruning(CoordCube.EPermCCombPPrun, index));
        }
    }

    public static TheoryData<string> PruningTables => ["slice-twist", "slice-flip", "twist-flip", "corner-middle", "edge-combination"];

    [Theory]
    [MemberData(nameof(PruningTables))]
    public void PrivateBuildEqualsTheSharedTable(string name)
    {
        var (shared, build) = Table(name);
        // Building into a fresh array leaves the shared table, which other tests read, untouched.
        var table = new int[shared.Length];

        build(table);

        Assert.Equal(shared, table);
    }

    [Fact]
    public void EveryTableStartsAtTheSolvedEntry()
    {
        foreach (var name in PruningTables)
            Assert.Equal(0, CoordCube.GetPruning(Table(name).Full, 0));
    }

    /// <summary>
    /// Pairs each shared table with a builder that repeats its construction. The twist-flip arm
    /// passes null for the raw move and conjugation tables, so the builder must handle that case.
    /// The last arm serves "edge-combination" but would also accept a misspelt name.
    /// </summary>
    static (int[] Full, Action<int[]> Build) Table(string name) => name switch
    {
        "slice-twist" => (CoordCube.UDSliceTwistPrun, t => CoordCube.InitRawSymPrun(t, CoordCube.UDSliceMove,
            CoordCube.UDSliceConj, CoordCube.TwistMove, CubieCube.SymStateTwist, CoordCube.SLICE_TWIST_PRUN_FLAG)),
        "slice-flip" => (CoordCube.UDSliceFlipPrun, t => CoordCube.InitRawSymPrun(t, CoordCube.UDSliceMove,
            CoordCube.UDSliceConj, CoordCube.FlipMove, CubieCube.SymStateFlip, CoordCube.SLICE_FLIP_PRUN_FLAG)),
        "twist-flip" => (CoordCube.TwistFlipPrun, t => CoordCube.InitRawSymPrun(t, null, null, CoordCube.TwistMove,
            CubieCube.SymStateTwist, CoordCube.TWIST_FLIP_PRUN_FLAG)),
        "corner-middle" => (CoordCube.MCPermPrun, t => CoordCube.InitRawSymPrun(t, CoordCube.MPermMove,
            CoordCube.MPermConj, CoordCube.CPermMove, CubieCube.SymStatePerm, CoordCube.MCPERM_PRUN_FLAG)),
        _ => (CoordCube.EPermCCombPPrun, t => CoordCube.InitRawSymPrun(t, CoordCube.CCombPMove,
            CoordCube.CCombPConj, CoordCube.EPermMove, CubieCube.SymStatePerm, CoordCube.EPERM_CCOMBP_PRUN_FLAG)),
    };

    // Every reachable state of the raw pair reads its exact distance; every state lies within the table's depth.
    static void AssertEveryStateMatches(byte[] dist, int nB, int depth, Func<int, int, int> lookup)
    {
        for (var state = 0; state < dist.Length; state++)
        {
            Assert.True(dist[state] <= depth);
            // The comparison runs for over a million states in the larger tables, so the message
            // is formatted on a mismatch alone. With nB = 495, state 1000 is the pair 2, 10.
            if (dist[state] != lookup(state / nB, state % nB))
                Assert.Fail($"state {state / nB}, {state % nB}: distance {dist[state]}, table {lookup(state / nB, state % nB)}");
        }
    }

    /// <summary>
    /// Expands a class and symmetry to the raw twist by conjugating the representative. Twist
    /// symmetries are numbered 0 to 7 but correspond to the even ones of the sixteen, hence the
    /// shift: 3 means symmetry 6.
    /// </summary>
    static int RawTwist(int cls, int sym)
    {
        var representative = new CubieCube();
        representative.SetTwist(CubieCube.TwistS2R[cls]);
        var conjugate = new CubieCube();
        CubieCube.CornConjugate(representative, sym << 1, conjugate);
        return conjugate.GetTwist();
    }
}
