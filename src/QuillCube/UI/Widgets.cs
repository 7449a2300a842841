using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Kit;

namespace QuillCube.UI;

/// <summary>Builds the app's controls in the theme's look; each returns its control on a new element under the parent.</summary>
public static class Widgets
{
    /// <summary>Places an element by its top-left corner inside its parent (y measured downwards from the parent's top).</summary>
    public static RectTransform Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// A full-screen view for a page or a popup: stretched over its parent, with the display group navigation needs;
    /// with <paramref name="backdrop"/> it is filled with the app's background gradient, else what is behind shows through.
    /// </summary>
    public static RectTransform FullScreenView(RectTransform parent, string name, bool backdrop = false)
    {
        var view = UiFactory.CreateStretched(parent, name);
        view.Owner.Add<DisplayGroup>();
        if (backdrop)
            view.Owner.Add<Image>(image =>
            {
                image.Color = Theme.BackgroundTop;
                image.GradientBottom = Theme.BackgroundBottom;
            });
        return view;
    }

    public static Image Panel(RectTransform parent, string name, Color color, float radius = Theme.PANEL_RADIUS)
    {
        var rect = UiFactory.CreateElement(parent, name, new Vector2(100f, 100f));
        return rect.Owner.Add<Image>(image =>
        {
            image.Color = color;
            image.CornerRadius = radius;
        });
    }

    /// <summary>A label stretched over its parent (inset by <paramref name="inset"/> left and right).</summary>
    public static Label Text(RectTransform parent, string name, string text, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Middle, float inset = 0f)
    {
        var rect = UiFactory.CreateStretched(parent, name);
        rect.FillParent(left: inset, right: inset);
        return rect.Owner.Add<Label>(label =>
        {
            label.Text = text;
            label.FontSize = size;
            label.Color = color;
            label.Alignment = alignment;
            label.VerticalAlignment = vertical;
        });
    }

    /// <summary>Destroys everything under <paramref name="parent"/>: a list about to be filled afresh.</summary>
    public static void DestroyChildren(RectTransform parent)
    {
        for (int i = parent.Transform.ChildCount - 1; i >= 0; i--)
            parent.Transform.GetChild(i).Owner.Destroy();
    }

    /// <summary>The accent button for the main action of a screen.</summary>
    public static Button PrimaryButton(RectTransform parent, string name, string text) =>
        FilledButton(parent, name, text, Theme.Accent, Theme.AccentPressedBottom);

    /// <summary>The button that confirms what cannot be taken back (清空, 删除): the danger colour, never the accent of a main action.</summary>
    public static Button DangerButton(RectTransform parent, string name, string text) =>
        FilledButton(parent, name, text, Theme.Danger, Theme.DangerPressedBottom);

    static Button FilledButton(RectTransform parent, string name, string text, Color fill, Color bottom)
    {
        var image = Panel(parent, name, fill, Theme.BUTTON_RADIUS);
        image.GradientBottom = bottom;
        Text(image.RectTransform, "Label", text, Theme.BUTTON_SIZE, Theme.TextOnAccent, HorizontalAlignment.Center);
        return image.Owner.Add<Button>();
    }

    public static Button SecondaryButton(RectTransform parent, string name, string text, bool interactable = true)
    {
        var image = Panel(parent, name, Theme.PanelRaised, Theme.BUTTON_RADIUS);
        image.OutlineWidth = 2f;
        image.OutlineColor = Theme.PanelOutline;
        Text(image.RectTransform, "Label", text, Theme.BUTTON_SIZE, interactable ? Theme.TextPrimary : Theme.TextDisabled, HorizontalAlignment.Center);
        return image.Owner.Add<Button>(button => button.Interactable = interactable);
    }

    /// <summary>A segmented choice: one option per label, the accent highlight sliding under the chosen one.</summary>
    public static UIRadioButton Radio(RectTransform parent, string name, string[] options, float optionWidth, float textSize = Theme.BODY_SIZE)
    {
        var control = Panel(parent, name, Theme.Panel, Theme.BUTTON_RADIUS);
        control.RectTransform.SizeDelta = new Vector2(optionWidth * options.Length, Theme.MIN_TARGET);
        var handle = Panel(control.RectTransform, "Handle", Theme.Accent, Theme.BUTTON_RADIUS - 4f).RectTransform;
        handle.SizeDelta = new Vector2(optionWidth - Theme.SPACE_XS, Theme.MIN_TARGET - Theme.SPACE_XS);
        var labels = new Label[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            var cell = UiFactory.CreateElement(control.RectTransform, options[i], new Vector2(optionWidth, Theme.MIN_TARGET));
            cell.AnchoredPosition = new Vector2(optionWidth * i - optionWidth * (options.Length - 1) * 0.5f, 0f);
            labels[i] = Text(cell, "Label", options[i], textSize, Theme.TextSecondary, HorizontalAlignment.Center);
        }
        return control.Owner.Add<UIRadioButton>(radio =>
        {
            radio.handle = handle;
            radio.itemWidth = optionWidth;
            radio.options = labels;
            radio.onTextColor = Theme.TextOnAccent;
            radio.offTextColor = Theme.TextSecondary;
        });
    }

    /// <summary>A slider with a thin track, a highlight fill and a round handle, on a full-height touch area.</summary>
    public static Slider Slider(RectTransform parent, string name, float value)
    {
        var area = UiFactory.CreateElement(parent, name, new Vector2(100f, Theme.MIN_TARGET));
        area.Owner.Add<Image>(image => image.Color = Color.Clear);
        var track = Panel(area, "Track", Theme.PanelRaised, 6f).RectTransform;
        track.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
        track.SizeDelta = new Vector2(-44f, 12f);
        var fill = Panel(track, "Fill", Theme.Highlight, 6f).RectTransform;
        fill.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f));
        fill.SizeDelta = Vector2.Zero;
        var handleArea = UiFactory.CreateStretched(track, "Handle Area");
        var handle = Panel(handleArea, "Handle", Theme.TextPrimary, 22f);
        handle.OutlineWidth = 4f;
        handle.OutlineColor = Theme.Highlight;
        handle.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f));
        handle.RectTransform.SizeDelta = new Vector2(44f, 44f);
        return area.Owner.Add<Slider>(slider =>
        {
            slider.FillRect = fill;
            slider.HandleRect = handle.RectTransform;
            slider.TargetGraphic = handle;
            slider.SetValueWithoutNotify(value);
        });
    }

    public static InputField Input(RectTransform parent, string name, string placeholder)
    {
        var frame = Panel(parent, name, Theme.PanelRaised, Theme.CELL_RADIUS);
        frame.OutlineWidth = 2f;
        frame.OutlineColor = Theme.PanelOutline;
        var area = UiFactory.CreateStretched(frame.RectTransform, "Text Area");
        area.FillParent(left: Theme.SPACE_M, right: Theme.SPACE_M);
        area.Owner.Add<RectMask>();
        var hint = Text(area, "Placeholder", placeholder, Theme.BODY_SIZE, Theme.TextDisabled);
        var text = Text(area, "Text", "", Theme.BODY_SIZE, Theme.TextPrimary);
        return frame.Owner.Add<InputField>(input =>
        {
            input.TextLabel = text;
            input.Placeholder = hint;
            input.CaretColor = Theme.Highlight;
            input.SelectionColor = Theme.Highlight.WithAlpha(0.4f);
            input.PressedTint = Color.White;
        });
    }

    /// <summary>A masked scroll view whose content is anchored at the top (vertical) or at the left (horizontal).</summary>
    public static ScrollView ScrollList(RectTransform parent, string name, bool horizontal, out RectTransform content)
    {
        var frame = Panel(parent, name, Theme.Panel, Theme.CELL_RADIUS);
        frame.Owner.Add<RectMask>();
        content = UiFactory.CreateElement(frame.RectTransform, "Content", Vector2.Zero);
        if (horizontal)
            content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        else
            content.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        var target = content;
        return frame.Owner.Add<ScrollView>(scroll =>
        {
            scroll.Content = target;
            scroll.Horizontal = horizontal;
            scroll.Vertical = !horizontal;
        });
    }
}
