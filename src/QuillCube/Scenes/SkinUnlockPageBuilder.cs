/*
 * Builds the page that presents a newly unlocked skin, with the model's drag area fitted between
 * the headline and the name. Build creates the widgets, hands them to a UISkinUnlockPage and then
 * connects the button and the page's show and hide events to it. The use button and the in-use
 * pill lie on the same spot, so the screen component is given both to switch between.
 */
using QuillCube.Engine.UI;
using QuillCube.Screens.Skins;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>The unlock page: "解锁新皮肤" over the new skin's turning model, its name, and a button to use it.</summary>
public static class SkinUnlockPageBuilder
{
    const float HEADLINE_TOP = 150f;
    const float NAME_BOTTOM = 200f;
    /// <summary>
    /// Has to match the action place in SkinDetailsPageBuilder, as does the width below, because
    /// the pill is placed by that class and must cover the same spot as the button.
    /// </summary>
    const float ACTION_BOTTOM = 64f;
    const float ACTION_WIDTH = 440f;

    public static UIPageBehaviour Build(MainStage stage)
    {
        var page = PageViews.Page(stage.Pages, "Skin Unlock Page", out var column);
        var view = page.Get<RectTransform>()!;
        var stars = PageBackdrop.Stars(view);

        // The headline runs from 150 to 230 below the top, where the area begins; the name runs
        // from 200 to 260 above the bottom, and the area stops at 264. Dragging therefore stays
        // off both texts.
        var preview = SkinPreviewStage.Build("Skin Unlock Preview", SkinPreviewStage.DragArea(column, HEADLINE_TOP + 80f, NAME_BOTTOM + 64f));
        PageViews.TitleBar(column, page, "");
        PageViews.Line(column, "Headline", "解锁新皮肤！", 0f, HEADLINE_TOP, Theme.REFERENCE_WIDTH, 80f, 56f, Theme.Accent);
        var nameRect = PageViews.PlaceFromBottom(UiFactory.CreateElement(column, "Name", System.Numerics.Vector2.Zero), 0f, NAME_BOTTOM,
            Theme.REFERENCE_WIDTH, 60f);
        // Left empty here; the label goes to the screen component as nameText.
        var name = Widgets.Text(nameRect, "Text", "", Theme.HEADING_SIZE, Theme.TextPrimary, Engine.Text.HorizontalAlignment.Center);
        var use = Widgets.PrimaryButton(column, "Use", "立即使用");
        PageViews.PlaceFromBottom(use.RectTransform, 0f, ACTION_BOTTOM, ACTION_WIDTH, Theme.PRIMARY_BUTTON_HEIGHT);
        var inUse = SkinDetailsPageBuilder.Pill(column, "Being Used", "使用中", Theme.Success, Theme.TextOnAccent);

        var screen = page.Owner.Add<UISkinUnlockPage>(p =>
        {
            p.starsObject = stars;
            p.skinPreviewManager = preview;
            p.nameText = name;
            p.useButton = use.Owner;
            p.beingUsed = inUse;
        });
        PageViews.Clicks(use, screen.Button_UseSkin);
        page.onPageWillShow.AddListener(screen.Event_Show);
        page.onPageWillHide.AddListener(screen.Event_Hide);
        return page;
    }
}
