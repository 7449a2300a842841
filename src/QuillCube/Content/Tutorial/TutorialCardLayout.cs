using System.Numerics;
using QuillCube.Engine.Text;
using QuillCube.UI;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// The geometry of a tutorial card, shared by the card view and the strip's layout: a picture's height is the
/// height of its card (texts measured with the font in use) plus the gap below it.
/// </summary>
public static class TutorialCardLayout
{
    public const float CARD_WIDTH = Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M;
    public const float PADDING = Theme.SPACE_L;
    public const float INNER_WIDTH = CARD_WIDTH - 2f * PADDING;
    public const float GAP_BELOW = Theme.SPACE_M;

    public const float LABEL_HEIGHT = 32f;
    public const float HEADING_TITLE_HEIGHT = 60f;
    public const float STEP_TITLE_SIZE = 32f;
    public const float STEP_TITLE_HEIGHT = 44f;
    public const float TEXT_SPACING = 1.25f;
    public const float TEXT_GAP = Theme.SPACE_S;

    public const float PICTURE_SIZE = 256f;
    /// <summary>A heading's cube stands beside its label and title, above the text.</summary>
    public const float HEADING_CUBE_SIZE = 120f;
    public const float ARROW_WIDTH = INNER_WIDTH - 2f * PICTURE_SIZE;
    public const float CAPTION_HEIGHT = 36f;
    public const float BOTTOM_ROW_HEIGHT = 104f;
    public const float BOTTOM_CELL = 26f;
    public const float BOTTOM_CELL_GAP = 4f;
    public const float ALGORITHM_HEIGHT = 84f;
    public const float ALGORITHM_SIZE = 36f;
    /// <summary>The 练习这一步 button under a last-layer heading's text.</summary>
    public const float PRACTICE_HEIGHT = Theme.MIN_TARGET;
    public const float PRACTICE_WIDTH = 280f;

    /// <summary>
    /// Texts are drawn this much wider than they are measured (into the card's right padding), so a text drawn at
    /// another pixel size, whose widths round a little differently, never needs a line more than it was given.
    /// </summary>
    public const float TEXT_OVERHANG = Theme.SPACE_S;

    public static float TextSize(TutorialPicture picture) => picture.heading ? Theme.BODY_SIZE : Theme.CAPTION_SIZE + 4f;

    /// <summary>The height of the picture's text block set in the font in use, in canvas units (0 for no text).</summary>
    static float MeasureText(TutorialPicture picture)
    {
        if (picture.text.Length == 0)
            return 0f;
        var layout = new TextLayout();
        float size = TextSize(picture);
        layout.Build(picture.text, TextRendering.Metrics, new TextStyle(size, LineSpacing: TEXT_SPACING),
            new Vector2(INNER_WIDTH, float.MaxValue));
        return layout.Lines.Length * layout.LineAdvance;
    }

    /// <summary>Top of the step's pictures inside the card.</summary>
    public static float PicturesTop(TutorialPicture picture) =>
        PADDING + STEP_TITLE_HEIGHT + TEXT_GAP + picture.textHeight + TEXT_GAP;

    static float CardHeight(TutorialPicture picture)
    {
        float textHeight = picture.textHeight;
        if (picture.step is not { } step)
            return PADDING + (picture.label.Length > 0 ? LABEL_HEIGHT : 0f) + HEADING_TITLE_HEIGHT + TEXT_GAP + textHeight
                + (picture.practice is null ? 0f : TEXT_GAP + PRACTICE_HEIGHT) + PADDING;
        return PicturesTop(picture) + PICTURE_SIZE + CAPTION_HEIGHT + (step.showBottom ? BOTTOM_ROW_HEIGHT : 0f)
            + TEXT_GAP + ALGORITHM_HEIGHT + PADDING;
    }

    /// <summary>Sets every picture's text height and height from its card.</summary>
    public static void Measure(TutorialData data)
    {
        foreach (var section in data.sections)
        {
            foreach (var picture in section.itemsInOrder)
            {
                picture.textHeight = MeasureText(picture);
                picture.height = CardHeight(picture) + GAP_BELOW;
            }
        }
    }
}
