using System.Numerics;
using QuillCube.AdsKit.Internet;
using QuillCube.App;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Screens.Play;
using QuillCube.Timer;
using QuillCube.UI;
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

    public static UIPageBehaviour Build(MainStage stage)
    {
        var page = PageLayout.Page(stage.Pages, "Play Page");
        var view = page.Get<RectTransform>()!;
        var background = PageBackdrop.Glow(view);
        var stars = PageBackdrop.Stars(view);
        var column = PageLayout.Column(view);
        var legend = KeyLegendPopupBuilder.Build(stage);

        var timeRect = Widgets.Place(UiFactory.CreateElement(column, "Time", Vector2.Zero), 0f, TIME_TOP, Theme.REFERENCE_WIDTH, TIME_HEIGHT);
        var digits = Widgets.Text(timeRect, "Digits", RunningTimeText.ZERO_TEXT, Theme.TIMER_DIGITS_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        timeRect.Owner.Add<UITimeDisplay>(display => display.timeText = digits);

        var controls = UiFactory.CreateStretched(column, "Play Controls");
        var hint = PageLayout.BottomCentre(UiFactory.CreateElement(controls, "Hint", Vector2.Zero), HINT_BOTTOM, Theme.REFERENCE_WIDTH, 40f);
        Widgets.Text(hint, "Text", "拖动魔方转动，首次转动开始计时 · F1 查看按键", Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        var restart = Widgets.SecondaryButton(controls, "Restart", "重新打乱");
        PageLayout.BottomCentre(restart.RectTransform, CONTROL_BOTTOM, RESTART_WIDTH, Theme.MIN_TARGET);
        var help = Widgets.SecondaryButton(column, "Key Legend", "?");
        Widgets.Place(help.RectTransform, Theme.REFERENCE_WIDTH - Theme.SPACE_M - SMALL_BUTTON, PageLayout.TOP_BAR_Y, SMALL_BUTTON, SMALL_BUTTON);
        PageLayout.Clicks(help, () => legend.Open(true));

        var cameraControls = UiFactory.CreateStretched(column, "View Controls");
        var spinLeft = ViewButton(cameraControls, "Spin Left", "←", -1);
        var spinRight = ViewButton(cameraControls, "Spin Right", "→", 1);

        var busy = Busy(column);
        var solved = SolvedView(column, out var again, out var leave);
        var solvedLight = SolvedLight(stage.CameraRig);

        PageLayout.BackButton(column, () => page.GoBack(true));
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
        PageLayout.Clicks(restart, screen.Button_Restart);
        PageLayout.Clicks(again, screen.Button_Restart);
        PageLayout.Clicks(leave, () => page.GoBack(true));
        PageLayout.Clicks(spinLeft, () => SpinView(1f));
        PageLayout.Clicks(spinRight, () => SpinView(-1f));
        page.onPageWillShow.AddListener(screen.Event_StartPlayingCube);
        page.onPageWillHide.AddListener(screen.Event_StopPlayingCube);
        return page;
    }

    static void SpinView(float direction) =>
        AppManager.instance?.GetCubeRotation()?.RotateWholeCube(direction * 45f, 0f);

    static Engine.UI.Controls.Button ViewButton(RectTransform parent, string name, string text, int side)
    {
        var button = Widgets.SecondaryButton(parent, name, text);
        PageLayout.BottomCentre(button.RectTransform, CONTROL_BOTTOM, SMALL_BUTTON, SMALL_BUTTON).AnchoredPosition =
            new Vector2(side * (RESTART_WIDTH / 2f + Theme.SPACE_M + SMALL_BUTTON / 2f), CONTROL_BOTTOM);
        return button;
    }

    static SceneObject Busy(RectTransform column)
    {
        var busy = Widgets.Place(UiFactory.CreateElement(column, "Busy", Vector2.Zero), 0f, TIME_TOP, Theme.REFERENCE_WIDTH, TIME_HEIGHT);
        var spinner = UiFactory.CreateElement(busy, "Spinner", new Vector2(72f, 72f));
        spinner.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        spinner.AnchoredPosition = new Vector2(0f, -40f);
        spinner.Owner.Add<RotateSelf>(rotate => rotate.rotateSpeed = -240f);
        var ring = Widgets.Panel(spinner, "Ring", Color.Clear, 36f);
        ring.RectTransform.SizeDelta = new Vector2(72f, 72f);
        ring.OutlineWidth = 6f;
        ring.OutlineColor = Theme.TextSecondary.WithAlpha(0.35f);
        var dot = Widgets.Panel(spinner, "Dot", Theme.Accent, 9f).RectTransform;
        dot.SizeDelta = new Vector2(18f, 18f);
        dot.AnchoredPosition = new Vector2(0f, 33f);
        var text = Widgets.Place(UiFactory.CreateElement(busy, "Text", Vector2.Zero), 0f, 88f, Theme.REFERENCE_WIDTH, 44f);
        Widgets.Text(text, "Label", "正在打乱魔方…", Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        busy.Owner.SetActive(false);
        return busy.Owner;
    }

    static UICubeSolvedView SolvedView(RectTransform column, out Engine.UI.Controls.Button again, out Engine.UI.Controls.Button leave)
    {
        var view = UiFactory.CreateStretched(column, "Solved View");
        var title = PageLayout.Line(view, "Title", "还原成功！", 0f, SOLVED_TITLE_TOP, Theme.REFERENCE_WIDTH, 88f, 64f, Theme.Accent);
        var time = PageLayout.Line(view, "Time", "", 0f, SOLVED_TITLE_TOP + 100f, Theme.REFERENCE_WIDTH, 52f, Theme.HEADING_SIZE, Theme.TextPrimary);
        var beat = PageLayout.Line(view, "Beat", "", 0f, SOLVED_TITLE_TOP + 160f, Theme.REFERENCE_WIDTH, 44f, Theme.BODY_SIZE, Theme.TextSecondary);
        // Side by side above the view controls, which stay for looking the solved cube over.
        float row = CONTROL_BOTTOM + Theme.MIN_TARGET + Theme.SPACE_S;
        float rowWidth = SOLVED_AGAIN_WIDTH + Theme.SPACE_S + SOLVED_LEAVE_WIDTH;
        again = Widgets.PrimaryButton(view, "Again", "再来一局");
        PageLayout.BottomCentre(again.RectTransform, row, SOLVED_AGAIN_WIDTH, Theme.MIN_TARGET).AnchoredPosition =
            new Vector2((SOLVED_AGAIN_WIDTH - rowWidth) / 2f, row);
        leave = Widgets.SecondaryButton(view, "Leave", "返回菜单");
        PageLayout.BottomCentre(leave.RectTransform, row, SOLVED_LEAVE_WIDTH, Theme.MIN_TARGET).AnchoredPosition =
            new Vector2((rowWidth - SOLVED_LEAVE_WIDTH) / 2f, row);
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
        light.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.3f, -0.2f, 1f)), Vector3.UnitY);
        light.Add<DirectionalLight>(l =>
        {
            l.Color = Theme.Accent;
            l.Intensity = SOLVED_LIGHT_INTENSITY;
        });
        light.SetActive(false);
        return light;
    }
}
