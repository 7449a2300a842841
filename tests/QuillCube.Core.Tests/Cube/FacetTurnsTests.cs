/*
 * Checks the facelet turns of FacetCube against a second model, the solver's, and against the
 * relations between the turns themselves. Face turns are compared with Tools on random maneuvers;
 * slice, wide and whole-cube turns are then expressed through other layers, and all 72 operations
 * are undone by their inverses. The last test covers CubeFacetGeometry, which maps a facelet to a
 * cell and a normal and back.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Cube;

public class FacetTurnsTests
{
    static FacetCube After(string maneuver)
    {
        var cube = new FacetCube();
        cube.Apply(CubeClip.ConvertStringToOperations(maneuver));
        return cube;
    }

    [Fact]
    public void FaceTurnsAgreeWithTheSolversCubieModel()
    {
        var random = new Random(7);
        string[] moves = ["U", "U2", "U'", "R", "R2", "R'", "F", "F2", "F'", "D", "D2", "D'", "L", "L2", "L'", "B", "B2", "B'"];
        for (int round = 0; round < 50; round++)
        {
            // Lengths run from 1 to 25 and then once more, and the fixed seed draws the same
            // maneuvers on each run.
            var maneuver = string.Join(' ', Enumerable.Range(0, 1 + round % 25).Select(_ => moves[random.Next(moves.Length)]));

            Assert.Equal(Tools.FromScramble(maneuver), After(maneuver).ToString().Replace(" ", ""));
        }
    }

    [Theory]
    // Slices turn as the face they follow; wide turns are a face with its slice; rotations take all three layers.
    [InlineData("M", "x' R L'")]
    [InlineData("E", "y' U D'")]
    [InlineData("S", "z B F'")]
    [InlineData("r", "R M'")]
    [InlineData("u", "U E'")]
    [InlineData("f", "F S")]
    [InlineData("l", "L M")]
    [InlineData("d", "D E")]
    [InlineData("b", "B S'")]
    [InlineData("x", "R M' L'")]
    [InlineData("y", "U E' D'")]
    [InlineData("z", "F S B'")]
    public void SliceWideAndWholeCubeTurnsAreTheirLayersTogether(string turn, string sameTurns)
    {
        // On a solved cube, facelets of one face look alike and could hide a misplaced one, so the
        // turns are compared on a scrambled cube.
        var scramble = "R U F' L2 D B' U2 R'";

        Assert.Equal(After(scramble + " " + sameTurns), After(scramble + " " + turn));
    }

    [Fact]
    public void EveryTurnIsUndoneByItsInverseAndBothHalfTurnsMeetInOneState()
    {
        // The 72 values are 18 layers with four variants each.
        for (int value = 0; value < 72; value++)
        {
            var operation = (CubeOperation)value;
            var cube = After("R U F' L2 D B'");
            // This second cube has to keep the state from before the turn while the first one is
            // changed.
            var start = new FacetCube(cube.f);
            cube.Apply(operation);
            Assert.NotEqual(start, cube);
            cube.Apply(CubeUtils.GetInverseOperation(operation));
            Assert.Equal(start, cube);
        }
        for (int layer = 0; layer < 18; layer++)
            Assert.Equal(After(Turn(layer, 1)), After(Turn(layer, 3)));
    }

    /// <summary>
    /// Builds the text of a half turn. The clockwise turn of a layer has the value layer * 4, so
    /// layer 1 finds the entry for U and gives "U2" for variant 1 and "U2'" otherwise.
    /// </summary>
    static string Turn(int layer, int variant)
    {
        var clockwise = CubeClip.CharToOperationMap.First(pair => (int)pair.Value == layer * 4).Key;
        return variant == 1 ? clockwise + "2" : clockwise + "2'";
    }

    /// <summary>
    /// The cell alone is not enough, because the three facelets of a corner share it; the normal
    /// tells them apart.
    /// </summary>
    [Fact]
    public void EveryFaceletHasOnePlaceAndIsFoundThere()
    {
        for (int i = 0; i < 54; i++)
        {
            var facet = (CubeFacet)i;
            Assert.Equal(facet, CubeFacetGeometry.FindFacet(CubeFacetGeometry.GetCell(facet), CubeFacetGeometry.GetNormal(facet)));
        }
        // F faces the viewer along −z in the cube-local frame; U1 sits at the back-left corner of the top.
        Assert.Equal(new System.Numerics.Vector3(0, 0, -1), CubeFacetGeometry.GetCell(CubeFacet.F5));
        Assert.Equal(new System.Numerics.Vector3(-1, 1, 1), CubeFacetGeometry.GetCell(CubeFacet.U1));
        // The middle of the cube has no facelet, and the search answers null instead of throwing.
        Assert.Null(CubeFacetGeometry.FindFacet(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitX));
    }
}
