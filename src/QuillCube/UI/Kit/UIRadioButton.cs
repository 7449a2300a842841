using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;

namespace QuillCube.UI.Kit;

/// <summary>
/// A segmented control: a row of text options centred on the control, with a highlight that slides under
/// the selected one at a steady speed (so a longer way takes longer).
/// </summary>
public sealed class UIRadioButton : Behaviour, IPointerClickReceiver
{
    /// <summary>The sliding highlight.</summary>
    public RectTransform? handle;

    /// <summary>Width of one option, in canvas units.</summary>
    public float itemWidth = 40f;

    /// <summary>Seconds the highlight takes to move by one option width.</summary>
    public float animationTime = 0.2f;

    public Color onTextColor = Color.White;
    public Color offTextColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>The option labels, left to right.</summary>
    public Label[] options = [];

    public readonly UiEvent<int> onSelectedChanged = new();

    float[] _centerX = [];
    int _selected = -1;

    public int Selected => _selected;

    public IReadOnlyList<float> CenterX => _centerX;

    public void SetSelected(int index, bool animated)
    {
        EnsureCenters();
        if (index < 0 || index >= _centerX.Length)
        {
            Log.Error("UIRadioButton on \"" + Name + "\" has no option " + index + ".");
            return;
        }
        for (int i = 0; i < options.Length; i++)
            options[i].Color = i == index ? onTextColor : offTextColor;
        if (handle is not null)
        {
            float target = _centerX[index];
            Tweens.KillAll(handle);
            if (animated)
            {
                float seconds = MathF.Abs(target - handle.AnchoredPosition.X) * animationTime / itemWidth;
                handle.MoveAnchoredXTo(target, seconds).SetRealTime();
            }
            else
            {
                handle.AnchoredPosition = handle.AnchoredPosition with { X = target };
            }
        }
        _selected = index;
        onSelectedChanged.Invoke(index);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var rect = Get<RectTransform>();
        if (rect is null || !UiGeometry.ScreenPointToLocalPoint(rect, pointer.Position, out var local))
            return;
        EnsureCenters();
        float x = local.X - rect.Rect.Center.X;
        int nearest = -1;
        float nearestDistance = float.MaxValue;
        for (int i = 0; i < _centerX.Length; i++)
        {
            float distance = MathF.Abs(x - _centerX[i]);
            if (distance < nearestDistance)
            {
                nearest = i;
                nearestDistance = distance;
            }
        }
        if (nearest >= 0 && nearest != _selected)
            SetSelected(nearest, true);
    }

    protected override void OnCreate() => EnsureCenters();

    // The centres are made when the control is created, or on first use if a screen sets it up before that.
    void EnsureCenters()
    {
        if (_centerX.Length == options.Length)
            return;
        int count = options.Length;
        _centerX = new float[count];
        for (int i = 0; i < count; i++)
            _centerX[i] = itemWidth * i - itemWidth * (count - 1) * 0.5f;
    }
}
