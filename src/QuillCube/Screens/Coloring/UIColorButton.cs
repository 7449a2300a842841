/*
 * Shows one colour of the bar and reports when it becomes selected. A click, or the bar's
 * SelectColor, goes through OnButtonClick, which selects this button and then tells the bar; the
 * bar deselects the previous one, so this class knows nothing of its siblings.
 */
using System.Globalization;
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Coloring;

/// <summary>One colour of the colour bar: its swatch, a ring while selected (the button is also full size then) and the count left.</summary>
public sealed class UIColorButton : Behaviour
{
    public const float SELECTED_SCALE = 1f;
    public const float UNSELECTED_SCALE = 0.8f;
    public const float SELECT_DURATION = 0.2f;

    public Action<UIColorButton>? onButtonPressed;
    public Button? button;
    public Image? colorImage;
    public SceneObject? selectedImage;
    public Label? countText;
    /// <summary>The button's place in the bar, 0..5.</summary>
    public int index;
    /// <summary>The count last shown.</summary>
    public int displayCount;

    bool _selected;

    public bool IsSelected => _selected;

    protected override void OnCreate() => button?.OnClick.AddListener(OnButtonClick);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonClick);

    public void OnButtonClick()
    {
        // A click on the selected button does nothing: a colour is left only by choosing another.
        if (_selected)
            return;
        SetSelected(true, animated: true);
        onButtonPressed?.Invoke(this);
    }

    public void SetSelected(bool selected, bool animated)
    {
        _selected = selected;
        selectedImage?.SetActive(selected);
        var scale = selected ? SELECTED_SCALE : UNSELECTED_SCALE;
        if (animated)
        {
            // Stops a scale still running from a quick earlier click, which would otherwise
            // compete with the new one.
            Tweens.KillAll(Transform);
            Transform.ScaleTo(new Vector3(scale, scale, 1f), SELECT_DURATION).SetEase(Ease.InOutCubic);
        }
        else
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    public void SetColor(Color color)
    {
        if (colorImage is not null)
            colorImage.Color = color;
    }

    public void UpdateCount(int count)
    {
        // Stored even without a label, because the bar compares it with its own count each frame
        // and calls here only when they differ.
        displayCount = count;
        if (countText is not null)
            countText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
