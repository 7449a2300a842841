/*
 * Builds the play page and wires it to UIPlayCubePage, which receives the objects of the page and
 * has its methods called by the buttons and by the page's show and hide events. Build lays
 * everything out for portrait, adds that component, connects the events and last registers the
 * landscape places. The solved light is the one piece hung on the camera rig instead of the page.
 * The solved view and its light start inactive.
 */
using System.Numerics;
using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Screens.Play;
using QuillCube.Timer;
using QuillCube.UI;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The play page over the challenge cube: the running time at the top, the view and restart controls and a
/// "?" for the key legend at the bottom, a glow at the foot of the screen and twinkling stars; the solved view
/// with its title, time, beat line and buttons; a warm light on the cube once it is solved; and a busy
/// indicator while the scramble is being worked out. The middle of the screen lets touches through to the cube.
/// </summary>
public static class PlayPageBuilder
{
    const float TIME_TOP = 136f;
    const float TIME_HEIGHT = 140f;
    const float HINT_BOTTOM = 184f;
    const float CONTROL_BOTTOM = Theme.SPACE_XL;
    const float RESTART_WIDTH = 280f;
    const float SMALL_BUTTON = Theme.MIN_TARGET;
    const float SOLVED_TITLE_TOP = 132f;
    const float SOLVED_AGAIN_WIDTH = 300f;
    const float SOLVED_LEAVE_WIDTH = 224f;
    const float SOLVED_LIGHT_INTENSITY = 0.45f;
    /// <summary>In landscape the view controls sit above the restart button.</summary>
    const float VIEW_ROW = CONTROL_BOTTOM + Theme.MIN_TARGET + Theme.SPACE_S;

    public static UIPageBehaviour Build(MainStage stage)
    {
        var page = PageViews.Page(stage.Pages, "Play Page", out var column);
        // The view spans the whole window, while the column is only the centred strip of reference
        // width. The glow, the stars and the busy indicator go in the view, the controls in the
        // column.
        var view = page.Get<RectTransform>()!;
        var background = PageBackdrop.Glow(view);
        // Glow and stars each make themselves the first sibling, so the later call ends up
        // furthest back: the stars lie behind the glow. Swapping the two lines would reverse that.
        var stars = PageBackdrop.Stars(view);

        var legend = KeyLegendPopupBuilder.Build(stage);

        var timeRect = Widgets.Place(UiFactory.CreateElement(column, "Time", Vector2.Zero), 0f, TIME_TOP, Theme.REFERENCE_WIDTH, TIME_HEIGHT);
        var digits = Widgets.Text(timeRect, "Digits", RunningTimeText.ZERO_TEXT, Theme.TIMER_DIGITS_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        timeRect.Owner.Add<UITimeDisplay>(display => display.timeText = digits);

        // The hint and the restart button share one parent, so the page can switch them together
        // through playStaticObj.
        var controls = UiFactory.CreateStretched(column, "Play Controls");
        var hint = PageViews.PlaceFromBottom(UiFactory.CreateElement(controls, "Hint", Vector2.Zero), 0f, HINT_BOTTOM, Theme.REFERENCE_WIDTH, 40f);
        Widgets.Text(hint, "Text", "拖动魔方转动，首次转动开始计时 · F1 查看按键", Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        var restart = Widgets.SecondaryButton(controls, "Restart", "重新打乱");
        PageViews.PlaceFromBottom(restart.RectTransform, 0f, CONTROL_BOTTOM, RESTART_WIDTH, Theme.MIN_TARGET);
        var legendButton = PageViews.TitleBarButton(column, "Key Legend", "?", SMALL_BUTTON, () => legend.Open(true));

        // The view buttons have a parent of their own, because they stay in use for looking over
        // the solved cube when the other controls make way for the solved view.
        var cameraControls = UiFactory.CreateStretched(column, "View Controls");
        var spinLeft = ViewButton(cameraControls, "Spin Left", "←", -1);
        var spinRight = ViewButton(cameraControls, "Spin Right", "→", 1);

        var busy = BusyIndicator.Create(view, "Busy", "正在打乱魔方…").Owner;
        var solved = SolvedView(column, out var again, out var leave);
        // Covers the column in portrait and only the middle pane in landscape, where the clock and
        // the buttons take the sides.
        var cubeArea = UiFactory.CreateStretched(column, "Cube Area");
        cubeArea.Owner.Add<CubeViewArea>();
        // As a child of the rig the light turns with the view and keeps falling on the side of the
        // cube that faces the camera. It is outside the page's own tree, so hiding the page does
        // not switch it off by itself; the page component gets a reference for that.
        var solvedLight = SolvedLight(stage.CameraRig);

        PageViews.TitleBar(column, page, "");
        page.Owner.Add<UITimeTrigger>();
        var screen = page.Owner.Add<UIPlayCubePage>(p =>
        {
            p.backgroundObj = background;
            p.starsObj = stars;
            p.solvedLightObj = solvedLight;
            p.controlCameraObj = cameraControls.Owner;
            p.playStaticObj = controls.Owner;
            p.timeObj = timeRect.Owner;
            p.solvedView = solved;
            p.busyObj = busy;
            p.keyLegend = legend;
        });
        // The handlers need the page component, so they are connected only after it has been
        // added. Restarting during a game and playing again after a solve run the same method.
        PageViews.Clicks(restart, screen.Button_Restart);
        PageViews.Clicks(again, screen.Button_Restart);
        PageViews.Clicks(leave, () => page.GoBack(true));
        PageViews.Clicks(spinLeft, () => SpinView(1f));
        PageViews.Clicks(spinRight, () => SpinView(-1f));
        // Play starts and stops with the page's own events, so every way of reaching or leaving
        // the page that raises them is covered, not only the buttons built here.
        page.onPageWillShow.AddListener(screen.Event_StartPlayingCube);
        page.onPageWillHide.AddListener(screen.Event_StopPlayingCube);

        // Landscape: the cube in the middle at the window's height; the clock and the hint down the left, the
        // buttons down the right, the solved lines where the clock was and their buttons over the view controls.
        var side = SidePanes.WIDTH;
        // These places apply to landscape only. The side panes are narrower than the column, so
        // the hint and the beat line get twice their portrait height, 80 and 88, as room for a
        // second line. The spin buttons stand half a button and half a gap to either side of the
        // pane's middle. The solved buttons are stacked above them instead of side by side, so the
        // leave button takes the width of the other, 300 instead of 224.
        OrientationLayout.Of(page.Owner)
            .Place(column, c => c.FillParent())
            .Place(cubeArea, area => SidePanes.Middle(area))
            .Place(timeRect, r => SidePanes.Top(r, PaneSide.Left, TIME_TOP, side, TIME_HEIGHT))
            .Place(hint, r => SidePanes.Bottom(r, PaneSide.Left, CONTROL_BOTTOM, side, 2f * 40f))
            .Place(legendButton.RectTransform, r => SidePanes.Top(r, PaneSide.Right, PageViews.TITLE_TOP, SMALL_BUTTON, SMALL_BUTTON, (side - SMALL_BUTTON) / 2f))
            .Place(restart.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, CONTROL_BOTTOM, RESTART_WIDTH, Theme.MIN_TARGET))
            .Place(spinLeft.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, VIEW_ROW, SMALL_BUTTON, SMALL_BUTTON, -(SMALL_BUTTON + Theme.SPACE_S) / 2f))
            .Place(spinRight.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, VIEW_ROW, SMALL_BUTTON, SMALL_BUTTON, (SMALL_BUTTON + Theme.SPACE_S) / 2f))
            .Place(solved.titleRect!.ParentRectTransform!, r => SidePanes.Top(r, PaneSide.Left, SOLVED_TITLE_TOP, side, 88f))
            .Place(solved.time!.RectTransform.ParentRectTransform!, r => SidePanes.Top(r, PaneSide.Left, SOLVED_TITLE_TOP + 100f, side, 52f))
            .Place(solved.beat!.RectTransform.ParentRectTransform!, r => SidePanes.Top(r, PaneSide.Left, SOLVED_TITLE_TOP + 160f, side, 88f))
            .Place(again.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, VIEW_ROW + SMALL_BUTTON + Theme.SPACE_M, SOLVED_AGAIN_WIDTH, Theme.MIN_TARGET))
            .Place(leave.RectTransform, r => SidePanes.Bottom(r, PaneSide.Right, VIEW_ROW + SMALL_BUTTON + Theme.SPACE_M + Theme.MIN_TARGET + Theme.SPACE_S,
                SOLVED_AGAIN_WIDTH, Theme.MIN_TARGET));
        return page;
    }

    /// <summary>
    /// Turns the view by 45 degrees a click, so eight clicks come full circle. Nothing happens
    /// while there is no app manager or no cube rotation.
    /// </summary>
    static void SpinView(float direction) =>
        AppManager.instance?.GetCubeRotation()?.RotateWholeCube(direction * 45f, 0f);

    /// <summary>
    /// Side is -1 for left of the restart button and 1 for right of it. The offset counts from the
    /// middle: half the restart button (140), the gap, then half of this button, so the gap between
    /// their edges is SPACE_M.
    /// </summary>
    static Engine.UI.Controls.Button ViewButton(RectTransform parent, string name, string text, int side)
    {
        var button = Widgets.SecondaryButton(parent, name, text);
        PageViews.PlaceFromBottom(button.RectTransform, side * (RESTART_WIDTH / 2f + Theme.SPACE_M + SMALL_BUTTON / 2f), CONTROL_BOTTOM, SMALL_BUTTON, SMALL_BUTTON);
        return button;
    }

    /// <summary>
    /// Builds the solved view, inactive, with the time and beat lines still empty. The two buttons
    /// go back to the caller because the page component that handles them does not exist yet.
    /// </summary>
    static UICubeSolvedView SolvedView(RectTransform column, out Engine.UI.Controls.Button again, out Engine.UI.Controls.Button leave)
    {
        var view = UiFactory.CreateStretched(column, "Solved View");
        var title = PageViews.Line(view, "Title", "还原成功！", 0f, SOLVED_TITLE_TOP, Theme.REFERENCE_WIDTH, 88f, 64f, Theme.Accent);
        var time = PageViews.Line(view, "Time", "", 0f, SOLVED_TITLE_TOP + 100f, Theme.REFERENCE_WIDTH, 52f, Theme.HEADING_SIZE, Theme.TextPrimary);
        var beat = PageViews.Line(view, "Beat", "", 0f, SOLVED_TITLE_TOP + 160f, Theme.REFERENCE_WIDTH, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        // Side by side above the view controls, which stay for looking the solved cube over.
        float row = CONTROL_BOTTOM + Theme.MIN_TARGET + Theme.SPACE_S;
        // The offsets below are those of the buttons' centres from the middle of the row. They
        // come to -(224 + gap) / 2 and (300 + gap) / 2, which centres the pair as a whole although
        // the widths differ.
        float rowWidth = SOLVED_AGAIN_WIDTH + Theme.SPACE_S + SOLVED_LEAVE_WIDTH;
        again = Widgets.PrimaryButton(view, "Again", "再来一局");
        PageViews.PlaceFromBottom(again.RectTransform, (SOLVED_AGAIN_WIDTH - rowWidth) / 2f, row, SOLVED_AGAIN_WIDTH, Theme.MIN_TARGET);
        leave = Widgets.SecondaryButton(view, "Leave", "返回菜单");
        PageViews.PlaceFromBottom(leave.RectTransform, (rowWidth - SOLVED_LEAVE_WIDTH) / 2f, row, SOLVED_LEAVE_WIDTH, Theme.MIN_TARGET);
        var solved = view.Owner.Add<UICubeSolvedView>(v =>
        {
            v.titleRect = title.RectTransform;
            v.time = time;
            v.beat = beat;
        });
        view.Owner.SetActive(false);
        return solved;
    }

    // A warm light from the front that brightens the cube once it is solved.
    static SceneObject SolvedLight(Transform rig)
    {
        var light = new SceneObject("Solved Light", rig);
        // The light points along the rig's +z, the way the camera looks, tilted a little down and
        // to one side so that the visible faces are not all lit alike.
        light.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.3f, -0.2f, 1f)), Vector3.UnitY);
        light.Add<DirectionalLight>(l =>
        {
            l.Color = Theme.Accent;
            l.Intensity = SOLVED_LIGHT_INTENSITY;
        });
        // Kept off from the start, so that an unsolved cube is not brightened.
        light.SetActive(false);
        return light;
    }
}
