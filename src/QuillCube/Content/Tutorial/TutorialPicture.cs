using QuillCube.Core.Cube;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// One picture of the strip: a card with a title and a text, and for a step of the method the cube before,
/// the maneuver and the cube after. Its height is its size in the strip, in canvas units.
/// </summary>
public sealed class TutorialPicture
{
    public float height;
    /// <summary>The height of the text block on the card, measured with the height.</summary>
    public float textHeight;
    /// <summary>The opening card of a section: a small label above a large title.</summary>
    public bool heading;
    /// <summary>The small label above a heading's title ("第一步").</summary>
    public string label = "";
    public string title = "";
    public string text = "";
    public TutorialStep? step;
    /// <summary>A heading's cube, drawn in full colour beside its title.</summary>
    public FacetCube? cube;
    /// <summary>A last-layer heading's trainer: the step and the cases its section teaches, offered as 练习这一步.</summary>
    public TutorialPractice? practice;
}
