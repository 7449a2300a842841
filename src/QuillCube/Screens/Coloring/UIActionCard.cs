using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// A card over the lower part of the colouring page for a question about the painting or a long search: a title,
/// a line, a note or a progress bar, and one or two buttons whose texts and actions the page sets each time.
/// </summary>
public sealed class UIActionCard : Behaviour
{
    public Label? title;
    public Label? line;
    public Label? note;
    public RectTransform? progressTrack;
    public RectTransform? progressFill;
    public Button? primary;
    public Button? secondary;

    Action? _onPrimary;
    Action? _onSecondary;

    public bool IsShown => Owner.ActiveSelf;

    public string Title => title?.Text ?? "";

    public string Line => line?.Text ?? "";

    public string Note => note?.Text ?? "";

    protected override void OnCreate()
    {
        primary?.OnClick.AddListener(() => _onPrimary?.Invoke());
        secondary?.OnClick.AddListener(() => _onSecondary?.Invoke());
    }

    /// <summary>Opens the card; a button with no text is hidden.</summary>
    public void Show(string titleText, string lineText, string noteText, (string Text, Action Act)? first, (string Text, Action Act)? second)
    {
        SetText(title, titleText);
        SetText(line, lineText);
        SetText(note, noteText);
        SetProgress(null);
        SetButton(primary, first, out _onPrimary);
        SetButton(secondary, second, out _onSecondary);
        Owner.SetActive(true);
    }

    /// <summary>Changes the line and the note of an open card.</summary>
    public void Update(string lineText, string noteText)
    {
        SetText(line, lineText);
        SetText(note, noteText);
    }

    /// <summary>Shows the progress bar at a share 0–1 in place of the note, or hides it (null).</summary>
    public void SetProgress(float? share)
    {
        progressTrack?.Owner.SetActive(share is not null);
        note?.Owner.SetActive(share is null);
        if (share is { } s && progressFill is not null)
            progressFill.AnchorMax = new Vector2(Math.Clamp(s, 0f, 1f), 1f);
    }

    public void Hide() => Owner.SetActive(false);

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    static void SetButton(Button? button, (string Text, Action Act)? choice, out Action? act)
    {
        act = choice?.Act;
        if (button is null)
            return;
        button.Owner.SetActive(choice is not null);
        if (choice is { } c && button.GetInChildren<Label>(includeInactive: true) is { } label)
            label.Text = c.Text;
    }
}
