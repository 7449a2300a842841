using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens;

/// <summary>
/// The line above the cube that says how to hold the real cube: the painting and the playback show the cube held
/// the same way, the way WCA scrambles are made (white up, green in front, red on the right).
/// </summary>
public static class GripNotice
{
    public const string TEXT = "请这样拿魔方：白色朝上、绿色朝前（红色在右）";
    public const float HEIGHT = 44f;

    /// <summary>The line across the column at <paramref name="top"/>, in the highlight colour.</summary>
    public static Label Create(RectTransform column, float top) =>
        PageViews.Line(column, "Grip", TEXT, Theme.SPACE_M, top, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_M, HEIGHT, Theme.CAPTION_SIZE, Theme.Highlight);
}
