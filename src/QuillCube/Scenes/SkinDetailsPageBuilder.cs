/*
 * Builds the skin details page as one tree of widgets under the page's column and hands the parts
 * to a UISkinDetailsPage, which is told when the page will show or hide and when a button is
 * pressed. Build makes the widgets first, then the screen component that holds them, then the
 * listeners, because the listeners need the screen. The action row is four widgets stacked on one
 * spot, and the unlock texts and bar sit under a single parent so that they can be switched
 * together. The turning model comes from SkinPreviewStage and stands outside the page's tree, so
 * the screen is given its manager as well.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Screens.Coloring;
using QuillCube.Screens.Skins;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The skin details page: the skin's turning model with its name, and below it the use button, the in-use mark,
/// or the unlock condition with its progress bar or best record and the button that borrows the skin by video.
/// </summary>
public static class SkinDetailsPageBuilder
{
    /// <summary>
    /// The use button, the watch button and both pills share this place and ACTION_WIDTH, so only
    /// one of them can be seen properly at a time. SkinUnlockPageBuilder repeats both numbers for
    /// its own button but borrows Pill from here, so change them together.
    /// </summary>
    const float ACTION_BOTTOM = 64f;
    const float ACTION_WIDTH = 440f;
    /// <summary>
    /// Text lines are 48 high: the progress line fills 196 to 244, the condition 252 to 300, and
    /// the message begins at 300.
    /// </summary>
    const float PROGRESS_BOTTOM = 196f;
    const float CONDITION_BOTTOM = 252f;
    const float MESSAGE_BOTTOM = 300f;
    const float SPIN_AREA_BOTTOM = 320f;
    const float BAR_WIDTH = 440f;
    const float PROGRESS_TEXT_WIDTH = 140f;

    public static UIPageBehaviour Build(MainStage stage)
    {
        var page = PageViews.Page(stage.Pages, "Skin Details Page", out var column);
        var view = page.Get<RectTransform>()!;
        var background = PageBackdrop.Glow(view);
        var stars = PageBackdrop.Stars(view);

        // The drag area ends at 320 above the bottom, clear of the condition line, whose top is at
        // 300.
        var preview = SkinPreviewStage.Build("Skin Details Preview",
            SkinPreviewStage.DragArea(column, PageViews.CONTENT_TOP, SPIN_AREA_BOTTOM));
        var title = PageViews.TitleBar(column, page, "");

        var use = Widgets.PrimaryButton(column, "Use", "使用");
        PageViews.PlaceFromBottom(use.RectTransform, 0f, ACTION_BOTTOM, ACTION_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        var inUse = Pill(column, "Being Used", "使用中", Theme.Success, Theme.TextOnAccent);
        var watch = Widgets.PrimaryButton(column, "Watch Ad", "看视频试用一局");
        PageViews.PlaceFromBottom(watch.RectTransform, 0f, ACTION_BOTTOM, ACTION_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        var trial = Pill(column, "In Trial", "试用中：下一局使用这个皮肤", Theme.Highlight, Theme.TextOnAccent);

        // One stretched parent for condition, record, bar and progress: switching its owner
        // switches the four at once.
        var unlock = UiFactory.CreateStretched(column, "Unlock");
        var condition = Line(unlock, "Condition", CONDITION_BOTTOM, Theme.REFERENCE_WIDTH, Theme.BODY_SIZE, Theme.TextPrimary, 0f);
        // Shares its height with the bar and the progress text, so it is an alternative to them,
        // not an addition.
        var record = Line(unlock, "Record", PROGRESS_BOTTOM, Theme.REFERENCE_WIDTH, Theme.BODY_SIZE, Theme.Accent, 0f);
        var bar = Widgets.Slider(unlock, "Progress Bar", 0f);
        // Bar and number form one centred group: the bar moves left by half the text's width, 70,
        // and so spans -290 to 150 around the column's centre.
        PageViews.PlaceFromBottom(bar.RectTransform, -PROGRESS_TEXT_WIDTH / 2f, PROGRESS_BOTTOM - 24f, BAR_WIDTH, Theme.MIN_TARGET);
        // A bar that shows progress, not a control.
        bar.Interactable = false;
        // The bar is not interactable, so it is drawn with the disabled tint; white leaves its
        // colours unchanged.
        bar.DisabledTint = Color.White;
        bar.HandleRect?.Owner.SetActive(false);
        bar.Get<Image>()!.RaycastTarget = false;
        if (bar.FillRect?.ParentRectTransform?.Owner.Get<Image>() is { } track)
            track.Color = Theme.TextDisabled.WithAlpha(0.6f);
        // The centre is at 220 plus SPACE_XS, so the 140 wide text starts at 150 plus SPACE_XS,
        // one small gap right of the bar's end.
        var progress = Line(unlock, "Progress", PROGRESS_BOTTOM, PROGRESS_TEXT_WIDTH, Theme.BODY_SIZE, Theme.TextSecondary,
            BAR_WIDTH / 2f + Theme.SPACE_XS);

        var message = Message(column);

        var screen = page.Owner.Add<UISkinDetailsPage>(p =>
        {
            p.backgroundObject = background;
            p.starsObject = stars;
            p.skinPreviewManager = preview;
            p.title = title;
            p.useButton = use.Owner;
            p.beingUsed = inUse;
            p.adButton = watch.Owner;
            p.inTrial = trial;
            p.unlockView = unlock.Owner;
            p.unlockText = condition;
            p.unlockRecordText = record;
            p.unlockSlider = bar;
            p.unlockProgress = progress;
            p.message = message;
        });
        PageViews.Clicks(use, screen.Button_UseSkin);
        PageViews.Clicks(watch, screen.Button_WatchAd);
        page.onPageWillShow.AddListener(screen.Event_OnShowSkinDetails);
        page.onPageWillHide.AddListener(screen.Event_OnHideSkinDetails);
        return page;
    }

    /// <summary>A rounded mark in the action place: the in-use and the in-trial state.</summary>
    public static SceneObject Pill(RectTransform column, string name, string text, Color fill, Color textColor)
    {
        // A corner radius of half the height makes the ends full half circles; it has to follow
        // the height set on the next line.
        var pill = Widgets.Panel(column, name, fill, Theme.PRIMARY_BUTTON_HEIGHT / 2f);
        PageViews.PlaceFromBottom(pill.RectTransform, 0f, ACTION_BOTTOM, ACTION_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        Widgets.Text(pill.RectTransform, "Text", text, Theme.BUTTON_SIZE, textColor, HorizontalAlignment.Center);
        // Starts hidden, so the screen that receives the returned object has to activate it when
        // its state applies.
        pill.Owner.SetActive(false);
        return pill.Owner;
    }

    /// <summary>
    /// Makes an empty, centred label in a box 48 high. The position is set again after placing
    /// because the box is placed at the centre first and x then moves it sideways.
    /// </summary>
    static Label Line(RectTransform parent, string name, float bottom, float width, float size, Color color, float x)
    {
        var rect = PageViews.PlaceFromBottom(UiFactory.CreateElement(parent, name, Vector2.Zero), 0f, bottom, width, 48f);
        rect.AnchoredPosition = new Vector2(x, bottom);
        return Widgets.Text(rect, "Text", "", size, color, HorizontalAlignment.Center);
    }

    /// <summary>
    /// Builds the hidden bubble and gives its UIMessage the label to write into. The anchor holds
    /// the place on the page while the bubble is a child of its own, so the bubble can be moved or
    /// hidden without losing that place.
    /// </summary>
    static UIMessage Message(RectTransform column)
    {
        var anchor = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "Message Anchor", Vector2.Zero), 0f, MESSAGE_BOTTOM, 520f, Theme.MIN_TARGET);
        var bubble = Widgets.Panel(anchor, "Message", Theme.PanelRaised, Theme.MIN_TARGET / 2f);
        bubble.RectTransform.SizeDelta = new Vector2(520f, Theme.MIN_TARGET);
        // The bubble reaches from 300 up into the spin area, which starts at 320; without this it
        // would catch drags meant for the model.
        bubble.RaycastTarget = false;
        var text = Widgets.Text(bubble.RectTransform, "Text", "", Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var message = bubble.Owner.Add<UIMessage>(m => m.content = text);
        bubble.Owner.SetActive(false);
        return message;
    }
}
