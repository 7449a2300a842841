using System.Globalization;
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;
using QuillCube.Timer;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The selected group's trend: each single as a dot over its solve number, the ao5 and ao12 as lines, DNFs as
/// marks along the top. It shows a stretch of solves at a time (the newest at first) and scrolls through the
/// group by dragging or with the wheel; the time axis fits the solves in view. Only what is in view is drawn. A group
/// shorter than the plot spreads its solves over the whole width.
/// </summary>
public sealed class UITrendPlot : Graphic, IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IScrollReceiver
{
    /// <summary>Canvas units between two solves.</summary>
    public float solveSpacing = 14f;
    public float padding = 16f;
    public Color singleColor = Color.White;
    public Color penaltyColor = Color.White;
    public Color ao5Color = Color.White;
    public Color ao12Color = Color.White;
    public Color dnfColor = Color.White;
    public Color gridColor = Color.Gray;
    /// <summary>Texts of the axes: the slowest and fastest time in view, the first and last solve number in view.</summary>
    public Label? maxTimeText;
    public Label? minTimeText;
    public Label? firstSolveText;
    public Label? lastSolveText;

    const float DOT_SIZE = 9f;
    const float LINE_WIDTH = 3f;
    const float DNF_MARK_HEIGHT = 14f;
    const float WHEEL_SOLVES = 6f;
    const float VELOCITY_DECAY = 6f;

    // The solve at the left edge, in solves (fractional while scrolling).
    float _offset;
    /// <summary>
    /// While true, ClampOffset replaces _offset with its maximum, so new records come into view by
    /// themselves. ScrollBy clears it and sets it again at the right end.
    /// </summary>
    bool _followNewest = true;
    /// <summary>
    /// In solves per second; positive runs towards newer solves.
    /// </summary>
    float _velocity;
    /// <summary>
    /// What ShowAxes last showed, kept so that label texts are built only on a change. NaN means no
    /// time, -1 no solve.
    /// </summary>
    float _shownMin = float.NaN, _shownMax = float.NaN;
    int _shownFirst = -1, _shownLast = -1;

    public UITrendPlot() => RaycastTarget = true;

    /// <summary>The solve index at the left edge of the plot.</summary>
    public float Offset => _offset;

    /// <summary>Follows the group after a change: stays on the newest solves when it showed them.</summary>
    public void Reload()
    {
        _velocity = 0f;
        // After records are deleted the old offset can lie past the end; this pulls it back.
        ClampOffset();
    }

    public void OnPotentialDrag(PointerEvent pointer) => _velocity = 0f;

    public void OnBeginDrag(PointerEvent pointer) => _velocity = 0f;

    public void OnDrag(PointerEvent pointer)
    {
        // Pixels become canvas units, then solves: 56 pixels at scale 2 are 28 units, or 2 solves
        // at a spacing of 14. The sign is reversed below because dragging right brings older
        // solves into view.
        float solves = pointer.Delta.X / PixelsPerUnit() / solveSpacing;
        ScrollBy(-solves);
        float delta = Engine.Timing.Time.UnscaledDeltaTime;
        if (delta > 0f)
            _velocity = -solves / delta;
    }

    public void OnScroll(PointerEvent pointer)
    {
        var wheel = pointer.ScrollDelta;
        // The axis that moved more wins, and a tie goes to the vertical one. A vertical step of -1
        // gives 1, which moves 6 solves towards the newest.
        float amount = MathF.Abs(wheel.X) > MathF.Abs(wheel.Y) ? wheel.X : -wheel.Y;
        _velocity = 0f;
        ScrollBy(amount * WHEEL_SOLVES);
    }

    public override FrameRate Animation => _velocity != 0f ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_velocity == 0f)
            return;
        float delta = Engine.Timing.Time.UnscaledDeltaTime;
        ScrollBy(_velocity * delta);
        // Exponential decay slows equally at any frame rate: after one second about 0.25 % of the
        // speed is left. The cut-off below ends the long tail.
        _velocity *= MathF.Exp(-VELOCITY_DECAY * delta);
        if (MathF.Abs(_velocity) < 0.5f)
            _velocity = 0f;
    }

    protected override void OnDraw(in UiDrawContext context)
    {
        var rect = context.Rect;
        var cache = TimeRecordManager.Instance.RecordCache;
        int count = cache.GetTimeRecordCount();
        var area = new Rect(rect.X + padding, rect.Y + padding, rect.Width - 2f * padding, rect.Height - 2f * padding - DNF_MARK_HEIGHT);
        for (int line = 0; line <= 2; line++)
        {
            float y = area.Y + area.Height * line * 0.5f;
            context.DrawLine(new Vector2(area.X, y), new Vector2(area.X + area.Width, y), 1.5f, Fade(gridColor));
        }
        ClampOffset();
        int first = Math.Max(0, (int)MathF.Floor(_offset));
        int last = Math.Min(count - 1, (int)MathF.Ceiling(_offset + VisibleSolves(area.Width)));
        if (count == 0 || last < first)
        {
            ShowAxes(float.NaN, float.NaN, -1, -1);
            return;
        }
        FindRange(cache, first, last, out float min, out float max);
        (min, max) = TrendAxis.Fit(min, max);
        ShowAxes(min, max, first, last);
        if (float.IsNaN(min))
            max = min = 0f;
        var map = new PlotMapping(area, _offset, SpacingFor(area.Width, count), min, MathF.Max(max - min, 0.01f));

        DrawAverage(context, cache, first, last, 5, ao5Color, map);
        DrawAverage(context, cache, first, last, 12, ao12Color, map);
        float top = area.Y + area.Height + DNF_MARK_HEIGHT * 0.5f + 2f;
        for (int i = first; i <= last; i++)
        {
            var record = cache.GetTimeRecordAtIndex(i);
            float x = map.X(i);
            if (x < area.X - DOT_SIZE || x > area.X + area.Width + DOT_SIZE)
                continue;
            if (record.IsValid())
            {
                var dot = new Rect(x - DOT_SIZE * 0.5f, map.Y(record.time) - DOT_SIZE * 0.5f, DOT_SIZE, DOT_SIZE);
                context.FillRoundedRect(dot, Fade(record.status == TimeRecordStatus.Penalty ? penaltyColor : singleColor), DOT_SIZE * 0.5f);
            }
            else if (record.status == TimeRecordStatus.DNF)
            {
                context.DrawLine(new Vector2(x - 5f, top - 5f), new Vector2(x + 5f, top + 5f), 3f, Fade(dnfColor), rounded: true);
                context.DrawLine(new Vector2(x - 5f, top + 5f), new Vector2(x + 5f, top - 5f), 3f, Fade(dnfColor), rounded: true);
            }
        }
    }

    void DrawAverage(in UiDrawContext context, TimeRecordCache cache, int first, int last, int count, Color color, in PlotMapping map)
    {
        bool hasPrevious = false;
        Vector2 previous = default;
        for (int i = first; i <= last; i++)
        {
            // A count other than 5 gets the ao12, so a further average needs its own case here.
            var average = count == 5 ? cache.GetAo5AtIndex(i) : cache.GetAo12AtIndex(i);
            if (!average.IsValid())
            {
                // Breaks the line, so valid averages are not joined across a gap. One standing
                // alone between two invalid ones draws nothing.
                hasPrevious = false;
                continue;
            }
            var point = new Vector2(map.X(i), map.Y(average.time));
            if (hasPrevious)
                context.DrawLine(previous, point, LINE_WIDTH, Fade(color), rounded: true);
            previous = point;
            hasPrevious = true;
        }
    }

    // From solve numbers and times to the plot's own space (y up: slower times higher).
    readonly record struct PlotMapping(Rect Area, float Offset, float Spacing, float Min, float Span)
    {
        /// <summary>
        /// Half a spacing centres each solve in its slot: at offset 0 and spacing 14, solve 0 lies
        /// 7 units from the left edge.
        /// </summary>
        public float X(int solve) => Area.X + (solve - Offset) * Spacing + Spacing * 0.5f;

        public float Y(float time) => Area.Y + (time - Min) / Span * Area.Height;
    }

    /// <summary>
    /// Averages count too, since they can include solves left of the view and so fall outside the
    /// range of the visible singles.
    /// </summary>
    static void FindRange(TimeRecordCache cache, int first, int last, out float min, out float max)
    {
        min = float.NaN;
        max = float.NaN;
        for (int i = first; i <= last; i++)
        {
            Include(cache.GetTimeRecordAtIndex(i), ref min, ref max);
            Include(cache.GetAo5AtIndex(i), ref min, ref max);
            Include(cache.GetAo12AtIndex(i), ref min, ref max);
        }
    }

    static void Include(TimeRecordEntry entry, ref float min, ref float max)
    {
        if (!entry.IsValid())
            return;
        if (float.IsNaN(min) || entry.time < min)
            min = entry.time;
        if (float.IsNaN(max) || entry.time > max)
            max = entry.time;
    }

    void ShowAxes(float min, float max, int first, int last)
    {
        if (!SameValue(min, _shownMin) || !SameValue(max, _shownMax))
        {
            _shownMin = min;
            _shownMax = max;
            SetText(minTimeText, float.IsNaN(min) ? TimeRecordEntry.NONE_VALUE : TimeTextFormat.Record(min));
            SetText(maxTimeText, float.IsNaN(max) ? TimeRecordEntry.NONE_VALUE : TimeTextFormat.Record(max));
        }
        if (first != _shownFirst || last != _shownLast)
        {
            _shownFirst = first;
            _shownLast = last;
            SetText(firstSolveText, first < 0 ? "" : "#" + (first + 1).ToString(CultureInfo.InvariantCulture));
            SetText(lastSolveText, last < 0 ? "" : "#" + (last + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// NaN never equals itself; without the second test an empty plot would rewrite its time labels
    /// on each draw.
    /// </summary>
    static bool SameValue(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    void ScrollBy(float solves)
    {
        _offset += solves;
        // Must come before the clamp, which would otherwise put the offset back at the newest
        // solves and lose the movement.
        _followNewest = false;
        ClampOffset();
        if (_offset >= MaxOffset())
            _followNewest = true;
    }

    void ClampOffset()
    {
        float max = MaxOffset();
        // Math.Clamp throws if the upper bound is below the lower one; MaxOffset keeps it at 0 or
        // more.
        _offset = _followNewest ? max : Math.Clamp(_offset, 0f, max);
    }

    float MaxOffset()
    {
        int count = TimeRecordManager.Instance.RecordCache.GetTimeRecordCount();
        // 100 records with 20 visible give 80; a group that fits entirely gives 0 and cannot
        // scroll.
        return MathF.Max(0f, count - VisibleSolves(RectTransform.Rect.Width - 2f * padding));
    }

    float VisibleSolves(float width) => MathF.Max(1f, width / solveSpacing);

    // A group with fewer solves than the plot holds spreads them over its whole width rather than
    // bunching them at the left; a longer one keeps the usual spacing and scrolls.
    float SpacingFor(float width, int count) => count < VisibleSolves(width) ? width / count : solveSpacing;

    float PixelsPerUnit()
    {
        var matrix = RectTransform.GetScreenMatrix();
        // The length of the first row is the horizontal scale even under rotation. A scale of 0
        // becomes 1, as OnDrag divides by the result.
        float scale = new Vector2(matrix.M11, matrix.M12).Length();
        return scale > 0f ? scale : 1f;
    }

    Color Fade(Color color) => new(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A);
}
