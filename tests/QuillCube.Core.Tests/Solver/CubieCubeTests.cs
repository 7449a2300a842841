/*
 * Checks the cubie-level cube, on which the solver's coordinates rest. Moves and products are
 * compared with an independent sticker model, and coordinates are set and read back over their
 * full ranges or a sample. The remaining tests cover detection of impossible cubes and the
 * symmetry tables. Those that read symmetry classes call SolvedTables.Ensure first, because these
 * static tables must be filled beforehand.
 */
using QuillCube.Core.Solver;
using QuillCube.Core.Tests.Support;
using static QuillCube.Core.Cube.CubeFacet;

namespace QuillCube.Core.Tests.Solver;

public class CubieCubeTests
{
    [Fact]
    public void EveryMoveCubeIsTheFaceletTurn()
    {
        // Moves are numbered three to a face: 5 is face 1 with three quarter turns, that is, its
        // inverse turn.
        for (var m = 0; m < 18; m++)
            Assert.Equal(FaceletModel.AfterMove(m / 3, m % 3 + 1), Util.ToFaceCube(CubieCube.MoveCube[m]));
    }

    [Fact]
    public void ProductsFollowTheFaceletTurns()
    {
        var gen = new Random(7);
        var cube = new CubieCube();
        var facelets = CubeFixtures.SOLVED;
        // The cube and the stickers advance by the same move and are compared at each step, so a
        // failure shows at the first wrong product.
        for (var i = 0; i < 60; i++)
        {
            var m = gen.Next(18);
            cube = CubeFixtures.Times(cube, CubieCube.MoveCube[m]);
            facelets = FaceletModel.Apply(facelets, Util.Move2str[m]);
            Assert.Equal(facelets, Util.ToFaceCube(cube));
        }
    }

    [Fact]
    public void SolvedCubeHasZeroCoordinatesAndEverySymmetry()
    {
        // The four getters ending in Sym look up class tables, which have to exist before the
        // call.
        SolvedTables.Ensure();
        var cube = new CubieCube();

        Assert.Equal(
            new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            new[]
            {
                cube.GetFlip(), cube.GetTwist(), cube.GetUDSlice(), cube.GetCPerm(), cube.GetEPerm(), cube.GetMPerm(),
                cube.GetCComb(), cube.GetFlipSym(), cube.GetTwistSym(), cube.GetCPermSym(), cube.GetEPermSym(),
            });
        Assert.Equal(0, cube.Verify());
        // Bits 0 to 48 must all be set, so the mask needs a 64-bit value.
        Assert.Equal((1L << 49) - 1, cube.SelfSymmetry());
    }

    /// <summary>
    /// Each row moves stickers of a solved cube and names the code Verify must return. Cycling the
    /// stickers of one piece turns it in place; swapping matching stickers of two pieces exchanges
    /// them. Swapping F2 with R8 instead mixes two edges, so that UF reads as a second UR. Edge and
    /// corner swaps share -6, since both break the parity that the two permutations must have in
    /// common.
    /// </summary>
    public static TheoryData<string, string, int> BrokenCubes => new()
    {
        { "one edge flipped", CubeFixtures.Cycle(CubeFixtures.SOLVED, U8, F2), -3 },
        { "one corner twisted", CubeFixtures.Cycle(CubeFixtures.SOLVED, U9, R1, F3), -5 },
        { "two edges swapped", CubeFixtures.Cycle(CubeFixtures.Cycle(CubeFixtures.SOLVED, U6, U8), R2, F2), -6 },
        { "two corners swapped", CubeFixtures.Cycle(CubeFixtures.Cycle(CubeFixtures.Cycle(CubeFixtures.SOLVED, U9, U7), R1, F1), F3, L3), -6 },
        { "an edge repeated", CubeFixtures.Cycle(CubeFixtures.SOLVED, F2, R8), -2 },
        { "a corner repeated", CubeFixtures.Cycle(CubeFixtures.SOLVED, R1, B9), -4 },
    };

    [Theory]
    [MemberData(nameof(BrokenCubes))]
    public void VerifyNamesWhatIsWrong(string what, string facelets, int code)
    {
        var cube = new CubieCube();
        Util.ToCubieCube(CubeFixtures.Faces(facelets), cube);

        Assert.True(code == cube.Verify(), what);
    }

    [Fact]
    public void FaceletsRoundTripThroughCubies()
    {
        foreach (var facelets in CubeFixtures.RandomCubes(50, 3))
        {
            var cube = new CubieCube();
            Util.ToCubieCube(CubeFixtures.Faces(facelets), cube);
            Assert.Equal(0, cube.Verify());
            Assert.Equal(facelets, Util.ToFaceCube(cube));
        }
    }

    [Fact]
    public void InverseAndUrfConjugationReturnTheCube()
    {
        var gen = new Random(11);
        for (var i = 0; i < 20; i++)
        {
            var cube = CubeFixtures.RandomCubie(gen);
            var copy = new CubieCube(cube);

            copy.InvCubieCube();
            Assert.Equal(Util.ToFaceCube(new CubieCube()), Util.ToFaceCube(CubeFixtures.Times(cube, copy)));
            copy.InvCubieCube();
            Assert.Equal(cube.ToString(), copy.ToString());

            // This conjugation turns the cube about a corner diagonal, so three applications
            // restore it. The check after the first rules out a method that does nothing.
            copy.URFConjugate();
            Assert.NotEqual(cube.ToString(), copy.ToString());
            copy.URFConjugate();
            copy.URFConjugate();
            Assert.Equal(cube.ToString(), copy.ToString());
        }
    }

    [Fact]
    public void PermutationRanksRoundTrip()
    {
        var arr = new sbyte[12];
        // Covers all 8! = 40320 ranks for eight pieces.
        for (var idx = 0; idx < 40320; idx++)
        {
            Util.SetNPerm(arr, idx, 8, false);
            Assert.Equal(idx, Util.GetNPerm(arr, 8, false));
        }
        // There are 12! = 479001600 ranks for twelve pieces, too many to try, so the stride
        // samples 4791 of them. The flag is true here as it is for the edge array cube.ea.
        for (var idx = 0; idx < 479001600; idx += 99991)
        {
            Util.SetNPerm(arr, idx, 12, true);
            Assert.Equal(idx, Util.GetNPerm(arr, 12, true));
        }
    }

    [Fact]
    public void CoordinatesRoundTrip()
    {
        var cube = new CubieCube();
        // Seven corners twist freely, giving 3^7 = 2187, and the eighth must balance them. Verify
        // returning 0 shows that SetTwist also sets that last corner.
        for (var i = 0; i < 2187; i++)
        {
            cube.SetTwist(i);
            Assert.Equal(i, cube.GetTwist());
            Assert.Equal(0, cube.Verify());
        }
        // Eleven edges flip freely, giving 2^11 = 2048; the twelfth follows from them.
        for (var i = 0; i < 2048; i++)
        {
            cube.SetFlip(i);
            Assert.Equal(i, cube.GetFlip());
        }
        // Choosing 4 places out of 12 gives 495, and 4 out of 8 gives the 70 used next.
        for (var i = 0; i < 495; i++)
        {
            cube.SetUDSlice(i);
            Assert.Equal(i, cube.GetUDSlice());
        }
        for (var i = 0; i < 70; i++)
        {
            cube.SetCComb(i);
            Assert.Equal(i, cube.GetCComb());
        }
        for (var i = 0; i < 24; i++)
        {
            cube.SetMPerm(i);
            Assert.Equal(i, cube.GetMPerm());
        }
    }

    [Fact]
    public void CubeFromNumbersCarriesThem()
    {
        // The arguments are corner permutation, twist, edge permutation and flip. The edge rank
        // covers all twelve edges, so it is read back from the edge array itself.
        var cube = new CubieCube(12345, 1000, 300000000, 777);

        Assert.Equal((12345, 1000, 777), (cube.GetCPerm(), cube.GetTwist(), cube.GetFlip()));
        Assert.Equal(300000000, Util.GetNPerm(cube.ea, 12, true));
    }

    [Fact]
    public void SymmetriesMapTheUTurnAsTheirGroupSays()
    {
        for (var s = 0; s < 16; s++)
        {
            // Column 0 of each row is the U turn, and the symmetries come in groups of four that
            // send it to U, U', D or D'. Symmetry 9 is in group 2, so it gives D: number 5 among
            // the phase-two moves, 9 among all eighteen.
            Assert.Equal(new[] { 0, 2, 5, 7 }[s / 4], CubieCube.SymMoveUD[s * 18]);
            Assert.Equal(new[] { 0, 2, 9, 11 }[s / 4], CubieCube.SymMove[s * 18]);
        }
    }

    [Fact]
    public void SymmetryTablesFormAGroup()
    {
        for (var i = 0; i < 16; i++)
        {
            var inverse = CubieCube.SymMultInv[i];
            // Row 0 of SymMultInv divides the identity by i, which yields the inverse of i.
            Assert.Equal(0, CubieCube.SymMult[i * 16 + inverse]);
            for (var j = 0; j < 16; j++)
                Assert.Equal(i, CubieCube.SymMultInv[CubieCube.SymMult[i * 16 + j] * 16 + j]);
        }
    }

    [Fact]
    public void SymmetryClassesHaveTheirCountsAndCoverEveryValue()
    {
        SolvedTables.Ensure();
        // Flip and twist use eight symmetries, the even ones, hence step 2; edge permutations use
        // all sixteen with step 1.
        AssertClasses(CubieCube.FlipS2R, CubieCube.FlipR2S, 336, 2, 8, (c, v) => c.SetFlip(v), c => c.GetFlip(), isEdge: true);
        AssertClasses(CubieCube.TwistS2R, CubieCube.TwistR2S, 324, 2, 8, (c, v) => c.SetTwist(v), c => c.GetTwist(), isEdge: false);
        AssertClasses(CubieCube.EPermS2R, CubieCube.EPermR2S, 2768, 1, 16, (c, v) => c.SetEPerm(v), c => c.GetEPerm(), isEdge: true);
    }

    // Every raw value is its class representative conjugated by the recorded symmetry; representatives are the
    // smallest values of their classes, so they come in increasing order with the solved value first.
    static void AssertClasses(ushort[] sym2Raw, ushort[] raw2Sym, int classes, int step, int symsPerClass,
        Action<CubieCube, int> set, Func<CubieCube, int> get, bool isEdge)
    {
        Assert.Equal(classes, sym2Raw.Length);
        Assert.Equal(0, sym2Raw[0]);
        for (var i = 1; i < classes; i++)
            Assert.True(sym2Raw[i] > sym2Raw[i - 1]);
        var representative = new CubieCube();
        var conjugate = new CubieCube();
        for (var raw = 0; raw < raw2Sym.Length; raw++)
        {
            // With eight symmetries and step 2, an entry of 42 is class 5 and symmetry 2 * 2 = 4.
            var cls = raw2Sym[raw] / symsPerClass;
            var sym = raw2Sym[raw] % symsPerClass * step;
            Assert.True(sym2Raw[cls] <= raw);
            set(representative, sym2Raw[cls]);
            // Edge and corner coordinates need their own conjugation, as each fills just its kind
            // of piece in the reused result cube.
            if (isEdge)
                CubieCube.EdgeConjugate(representative, sym, conjugate);
            else
                CubieCube.CornConjugate(representative, sym, conjugate);
            Assert.Equal(raw, get(conjugate));
        }
    }
}
