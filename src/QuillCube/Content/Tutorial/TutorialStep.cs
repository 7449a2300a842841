using QuillCube.Core.Cube;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// One step of the method as the tutorial shows it: the cube before, the maneuver, and the cube after, which
/// is the maneuver applied to the state before. The state before is made backwards from a goal (a cube
/// where the earlier stages are solved): the maneuver's inverse applied to it. The step also says what its
/// picture claims, so the claim can be checked: the stickers it places, the stickers of earlier stages it keeps,
/// and the stickers its text describes in the state before.
/// </summary>
public sealed class TutorialStep
{
    TutorialStep(string algorithm, FacetCube before, TutorialLook look, CubeFacet[] kept, CubeFacet[] placed,
        (CubeFacet Facet, CubeFacetOrientation Colour)[] caseStickers, bool showBottom)
    {
        this.algorithm = algorithm;
        this.before = before;
        after = new FacetCube(before.f);
        after.Apply(CubeClip.ConvertStringToOperations(algorithm));
        this.look = look;
        this.kept = kept;
        this.placed = placed;
        this.caseStickers = caseStickers;
        this.showBottom = showBottom;
    }

    /// <summary>The maneuver in face-letter notation, ' for counter-clockwise.</summary>
    public readonly string algorithm;
    public readonly FacetCube before;
    public readonly FacetCube after;
    public readonly TutorialLook look;
    /// <summary>Stickers of earlier stages: solved before the step and still solved after it.</summary>
    public readonly CubeFacet[] kept;
    /// <summary>Stickers the step brings home: not all home before, all home after.</summary>
    public readonly CubeFacet[] placed;
    /// <summary>Stickers the step's text describes in the state before ("white facing up").</summary>
    public readonly (CubeFacet Facet, CubeFacetOrientation Colour)[] caseStickers;
    /// <summary>The pictures also show the bottom face, where this step's pieces go.</summary>
    public readonly bool showBottom;

    /// <summary>
    /// A step that reaches the goal <paramref name="goalSetup"/> (a maneuver from the solved cube that keeps the
    /// earlier stages) with <paramref name="algorithm"/>.
    /// </summary>
    public static TutorialStep Reaching(string goalSetup, string algorithm, TutorialLook look, CubeFacet[] kept, CubeFacet[] placed,
        (CubeFacet, CubeFacetOrientation)[] caseStickers, bool showBottom = false)
    {
        var before = new FacetCube();
        before.Apply(CubeClip.ConvertStringToOperations(goalSetup));
        before.Apply(Inverse(CubeClip.ConvertStringToOperations(algorithm)));
        return new TutorialStep(algorithm, before, look, kept, placed, caseStickers, showBottom);
    }

    /// <summary>A single turn shown on the solved cube, every sticker in colour: a picture of the notation.</summary>
    public static TutorialStep Notation(string turn, bool showBottom = false) =>
        new(turn, new FacetCube(), TutorialLook.Everything, [], [], [], showBottom);

    static IEnumerable<CubeOperation> Inverse(CubeOperation[] operations) =>
        operations.Reverse().Select(CubeUtils.GetInverseOperation);
}
