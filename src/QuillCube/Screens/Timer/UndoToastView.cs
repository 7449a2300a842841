/*
 * Builds the hidden undo pill in the page's column and returns the UIUndoToast that drives it. The
 * component gets the pill and its message label, fills and shows them on an undoable change, and
 * runs the undo when the button is pressed.
 */
using System.Numerics;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Kit;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the undo toast: a raised pill above the tab bar with what happened and the 撤销 button.</summary>
public static class UndoToastView
{
    const float WIDTH = 440f;
    const float HEIGHT = 88f;
    const float BUTTON_WIDTH = 140f;
    // Above the tab bar.
    const float BOTTOM = 112f + Theme.SPACE_L;

    public static UIUndoToast Build(RectTransform view)
    {
        var column = PageCanvas.Column(view);
        // Half the height, 88 / 2 = 44, as the corner radius makes the ends fully round.
        var pill = Widgets.Panel(column, "Undo Toast", Theme.PanelRaised, HEIGHT / 2f);
        pill.OutlineWidth = 2f;
        pill.OutlineColor = Theme.PanelOutline;
        PageViews.PlaceFromBottom(pill.RectTransform, 0f, BOTTOM, WIDTH, HEIGHT);
        var message = PageViews.Line(pill.RectTransform, "Message", "", Theme.SPACE_L, 0f, WIDTH - BUTTON_WIDTH - Theme.SPACE_L, HEIGHT,
            Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Left, VerticalAlignment.Middle);
        // The button ends SPACE_S short of the pill's right edge, with the same gap above and
        // below.
        var undoRect = Widgets.Place(UiFactory.CreateElement(pill.RectTransform, "Undo", Vector2.Zero), WIDTH - BUTTON_WIDTH - Theme.SPACE_S,
            Theme.SPACE_S, BUTTON_WIDTH, HEIGHT - 2f * Theme.SPACE_S);
        undoRect.Owner.Add<EmptyGraphic>();
        Widgets.Text(undoRect, "Label", UIUndoToast.UNDO, Theme.BUTTON_SIZE, Theme.Accent, HorizontalAlignment.Center);
        var button = undoRect.Owner.Add<Engine.UI.Controls.Button>();
        pill.Owner.SetActive(false);
        // Added to the view, not the pill, so hiding the pill leaves active the component that
        // must show it again and answer Ctrl+Z.
        var toast = view.Owner.Add<UIUndoToast>(t =>
        {
            t.toast = pill.Owner;
            t.messageText = message;
        });
        button.OnClick.AddListener(toast.Button_Undo);
        return toast;
    }
}
