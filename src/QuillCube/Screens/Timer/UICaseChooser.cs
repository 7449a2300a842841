using QuillCube.Core.Training;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The trainer's case chooser: every case of the step by its picture and name, in its group, ticked ones lit; a
/// click ticks or unticks a case, a group's name ticks or unticks the whole group. 完成 stores the choice (none
/// ticked means all); the timer draws its next scramble from it.
/// </summary>
public sealed class UICaseChooser : Behaviour
{
    public const string TITLE_PLL = "选择 PLL 情况";
    public const string TITLE_OLL = "选择 OLL 情况";
    public const string SUMMARY = "已选 {0} / {1}（都不选即全部）";
    static readonly System.Text.CompositeFormat s_summaryFormat = System.Text.CompositeFormat.Parse(SUMMARY);

    public Label? title;
    public Label? summary;
    public RectTransform? content;
    public ScrollView? scroll;

    readonly List<(LastLayerCase Case, Image Cell)> _cells = [];
    readonly HashSet<LastLayerCase> _ticked = [];
    LastLayerStep _step;
    LastLayerStep? _filled;

    public LastLayerStep Step => _step;

    public void Open(LastLayerStep step)
    {
        _step = step;
        _ticked.Clear();
        var chosen = TrainerCases.Chosen(step);
        // All cases means nothing in particular was ticked: the chooser starts with every case lit.
        foreach (var c in chosen)
            _ticked.Add(c);
        if (title is not null)
            title.Text = step == LastLayerStep.Pll ? TITLE_PLL : TITLE_OLL;
        if (content is not null && _filled != step)
        {
            _cells.Clear();
            CaseChooserView.Fill(content, step, this);
            _filled = step;
        }
        scroll?.StopMovement();
        if (scroll is not null)
            scroll.NormalizedPosition = new System.Numerics.Vector2(0f, 1f);
        Refresh();
        Get<UIPopupBehaviour>()?.Open(true);
    }

    internal void AddCell(LastLayerCase lastLayerCase, Image cell) => _cells.Add((lastLayerCase, cell));

    public void Toggle(LastLayerCase lastLayerCase)
    {
        if (!_ticked.Remove(lastLayerCase))
            _ticked.Add(lastLayerCase);
        Refresh();
    }

    /// <summary>Ticks the whole group, or unticks it when every case of it is ticked.</summary>
    public void ToggleGroup(string group)
    {
        var cases = LastLayerCases.Of(_step).Where(c => c.Group == group).ToArray();
        bool all = cases.All(_ticked.Contains);
        foreach (var c in cases)
        {
            if (all)
                _ticked.Remove(c);
            else
                _ticked.Add(c);
        }
        Refresh();
    }

    public void Button_All(bool ticked)
    {
        _ticked.Clear();
        if (ticked)
            _ticked.UnionWith(LastLayerCases.Of(_step));
        Refresh();
    }

    public void Button_Done()
    {
        TrainerCases.Choose(_step, LastLayerCases.Of(_step).Where(_ticked.Contains));
        Get<UIPopupBehaviour>()?.Close(true);
    }

    void Refresh()
    {
        // A ticked case is lit by an accent frame: an accent fill would swallow the yellow of the pictures.
        foreach (var (c, cell) in _cells)
        {
            bool ticked = _ticked.Contains(c);
            cell.Color = ticked ? Theme.PanelRaised : Theme.Panel;
            cell.OutlineWidth = ticked ? 4f : 0f;
            cell.OutlineColor = Theme.Accent;
            if (cell.Owner.GetInChildren<Label>() is { } name)
                name.Color = ticked ? Theme.Accent : Theme.TextSecondary;
        }
        if (summary is not null)
            summary.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, s_summaryFormat, _ticked.Count, LastLayerCases.Of(_step).Count);
    }
}
