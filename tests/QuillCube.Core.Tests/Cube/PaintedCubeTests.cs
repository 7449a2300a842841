/*
 * Exercises PaintedCube as an editor: painting, erasing, the count left of each colour, and its
 * two events. xUnit makes a new instance for each test, so the cube, the list of reported facelets
 * and the change counter start fresh. The constructor subscribes before any painting, so the
 * recorded events cover everything a test does unless it resets them.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Tests.Support;
using static QuillCube.Core.Cube.CubeFacet;
using static QuillCube.Core.Cube.CubeFacetOrientation;

namespace QuillCube.Core.Tests.Cube;

public class PaintedCubeTests
{
    readonly PaintedCube _cube = new();
    readonly List<CubeFacet> _facelets = [];
    int _changes;

    public PaintedCubeTests()
    {
        // FaceletChanged says which facelet changed, once for each; Changed comes once for a whole
        // operation, however many facelets it touched.
        _cube.FaceletChanged += _facelets.Add;
        _cube.Changed += () => _changes++;
    }

    [Fact]
    public void A_new_cube_has_only_its_centres_and_eight_of_each_colour_to_paint()
    {
        var facelets = _cube.ToFacelets();

        Assert.Equal(48, facelets.Count(c => c == PaintedCube.UNPAINTED));
        // The centre of each face is at index face × 9 + 4. It uses up one of the nine stickers of
        // its colour, which leaves eight to paint.
        Assert.Equal("URFDLB", string.Concat(Enumerable.Range(0, 6).Select(face => facelets[face * 9 + 4])));
        Assert.All(Enum.GetValues<CubeFacetOrientation>(), colour => Assert.Equal(8, _cube.Remaining(colour)));
        Assert.False(_cube.IsComplete);
    }

    [Fact]
    public void Painting_over_moves_the_count_from_the_old_colour_to_the_new_and_erasing_gives_it_back()
    {
        _cube.Paint(F1, R);
        _cube.Paint(F1, B);
        // R went down to 7 with the first call and back to 8 when B took its place.
        Assert.Equal((8, 7), (_cube.Remaining(R), _cube.Remaining(B)));

        _cube.Paint(F1, null);
        Assert.Equal(8, _cube.Remaining(B));
        Assert.Null(_cube[F1]);
        Assert.Equal([F1, F1, F1], _facelets);
        Assert.Equal(3, _changes);
    }

    [Fact]
    public void A_centre_refuses_and_painting_a_facelet_its_own_colour_tells_nobody()
    {
        _cube.Paint(U1, R);
        // Painting U1 raised events of its own, so the records are emptied before the two calls
        // that must stay silent.
        _facelets.Clear();
        _changes = 0;

        Assert.False(_cube.Paint(F5, R));
        // True means the facelet now has the asked colour, even though nothing had to change;
        // false is the centre's refusal.
        Assert.True(_cube.Paint(U1, R));

        Assert.Equal(F, _cube[F5]);
        Assert.Equal(7, _cube.Remaining(R));
        Assert.Empty(_facelets);
        Assert.Equal(0, _changes);
    }

    [Fact]
    public void Painting_a_whole_cube_tells_each_changed_facelet_and_then_once_that_it_changed()
    {
        var cube = CubeFixtures.RandomCubes(1, 7)[0];

        _cube.PaintAll(cube);

        Assert.Equal(cube, _cube.ToFacelets());
        Assert.True(_cube.IsComplete);
        // The six centres already have their colours, so 54 - 6 = 48 facelets are reported.
        Assert.Equal(48, _facelets.Count);
        Assert.Equal(1, _changes);
        Assert.True(_cube.Check().IsValid);

        _cube.Clear();
        Assert.Equal(new PaintedCube().ToFacelets(), _cube.ToFacelets());
        Assert.Equal(2, _changes);
    }

    [Fact]
    public void Letters_that_name_no_face_and_a_short_text_leave_their_stickers_unpainted()
    {
        _cube.PaintAll("UXU");

        Assert.Equal((U, (CubeFacetOrientation?)null, U, (CubeFacetOrientation?)null), (_cube[U1]!.Value, _cube[U2], _cube[U3]!.Value, _cube[B9]));
        // Only U1 and U3 take a U, so 8 - 2 = 6 remain. The X and the 51 missing letters use up
        // nothing.
        Assert.Equal(6, _cube.Remaining(U));
        // The check of an unfinished painting is the solver's malformed answer.
        Assert.Equal(-1, _cube.Check().Code);
    }
}
