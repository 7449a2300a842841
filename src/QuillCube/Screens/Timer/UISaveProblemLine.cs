using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Timer;

/// <summary>The timer tab's line "成绩未能保存：…" while a save fails; it goes once a retry works.</summary>
public sealed class UISaveProblemLine : Behaviour
{
    public Label? lineText;

    protected override void OnUpdate()
    {
        if (lineText is null)
            return;
        var line = SaveProblem.Line();
        if (line is not null && lineText.Text != line)
            lineText.Text = line;
        if (lineText.Owner.ActiveSelf != (line is not null))
            lineText.Owner.SetActive(line is not null);
    }
}
