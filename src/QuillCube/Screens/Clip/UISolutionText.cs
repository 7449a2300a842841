using System.Collections;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Clip;

/// <summary>
/// The solution written out on the clip page, in WCA notation with its count of moves (half turns count one) and,
/// for a shortest solution, whether it is proven; 复制 puts the moves on the clipboard.
/// </summary>
public sealed class UISolutionText : Behaviour
{
    public const string COPY_TEXT = "复制";
    public const string COPIED_TEXT = "已复制";
    public const float COPIED_SECONDS = 1.5f;

    public Label? content;
    public Label? copyLabel;

    public string Moves { get; private set; } = "";

    /// <summary>Shows the moves ("R U2 F'"), their count and an optional mark such as "已证明最短".</summary>
    public void Show(string moves, string mark)
    {
        Moves = moves.Trim();
        var count = Moves.Length == 0 ? 0 : Moves.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        if (content is not null)
            content.Text = $"{Moves}（{count} 步{(mark.Length > 0 ? " · " + mark : "")}）";
    }

    public void Copy()
    {
        Clipboard.Text = Moves;
        StopAllRoutines();
        StartRoutine(SayCopied());
    }

    IEnumerator SayCopied()
    {
        if (copyLabel is null)
            yield break;
        copyLabel.Text = COPIED_TEXT;
        yield return new WaitRealSeconds(COPIED_SECONDS);
        copyLabel.Text = COPY_TEXT;
    }
}
