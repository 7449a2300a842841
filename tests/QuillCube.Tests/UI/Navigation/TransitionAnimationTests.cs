/*
 * Checks what a popup's show and hide animations do to its scale, position, opacity and colour,
 * and when the navigation steps around them run. Each test gets a fresh stage with one page and
 * the popup "P", hangs an animation on the popup through Give, opens or closes it, and advances
 * the host by frames or seconds before it reads the view. Results are read in two places: the live
 * view and the ordered event list of the stage.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

public sealed class TransitionAnimationTests : IDisposable
{
    /// <summary>
    /// No test sets a duration, so this must equal the default length of the animations. Waits add
    /// 0.02 s to pass the last frame.
    /// </summary>
    const float DURATION = 0.25f;

    readonly NavigationStage _stage = new();
    readonly UIPopupBehaviour _popup;

    public TransitionAnimationTests()
    {
        _stage.AddPage("Page", first: true);
        _popup = _stage.AddPopup("P");
    }

    public void Dispose() => _stage.Dispose();

    Transform View => _popup.Transform;

    float Alpha => _popup.GetCanvasGroup().Opacity;

    /// <summary>
    /// Adds the animation to the popup's own object, with configure handed to Add, and puts it in
    /// the in or the out slot. The instance is returned so that a test can also drive it directly.
    /// </summary>
    T Give<T>(bool asIn, Action<T>? configure = null) where T : UIAnimation, new()
    {
        var animation = _popup.Owner.Add<T>(a => configure?.Invoke(a));
        if (asIn)
            _popup.inAnimation = animation;
        else
            _popup.outAnimation = animation;
        return animation;
    }

    [Fact]
    public void A_hide_during_the_show_runs_the_did_show_step_first_then_animates_out()
    {
        Give<UIAnimScaleIn>(asIn: true);
        Give<UIAnimFadeOut>(asIn: false);
        _popup.Open(true);
        // Three frames leave the show partway, which the scale check below confirms; otherwise the
        // close would not interrupt anything.
        _stage.Host.Step(3);
        Assert.NotEqual(Vector3.One, View.LocalScale);

        _popup.Close(true);

        // Closing finishes the running show first, so didShow comes before willHide and the scale
        // jumps to one before the fade-out begins.
        Assert.Equal(["P willShow", "P didShow", "P willHide"], _stage.Events);
        Assert.Equal(Vector3.One, View.LocalScale);
        Assert.False(_popup.GetCanvasGroup().Interactable);
        _stage.Host.Seconds(DURATION + 0.02f);
        Assert.Equal("P didHide", _stage.Events[^1]);
        Assert.False(_popup.IsShown());
        // The fade-out ended at zero, yet the opacity is back at one once hidden, so the next show
        // starts from a whole view.
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_default_scale_out_shrinks_with_out_back_while_fading_over_its_second_half_then_resets()
    {
        Give<UIAnimScaleOut>(asIn: false);
        _popup.Open(false);

        _popup.Close(true);
        _stage.Host.Seconds(0.1f);
        float progress = 0.1f / DURATION;
        // The scale runs from 1 to 0.01. At 0.1 s of 0.25 s the progress is 0.4, still before the
        // fade, which starts at 0.125 s.
        float expected = 1f + (0.01f - 1f) * Easing.Evaluate(Ease.OutBack, progress);
        Assert.Equal(expected, View.LocalScale.X, 2);
        Assert.Equal(1f, Alpha);

        _stage.Host.Seconds(0.1f);
        Assert.InRange(Alpha, 0.05f, 0.95f);
        // At 0.2 s the fade has covered 0.075 of its 0.125 s, or 0.6, which leaves an opacity near
        // 0.4. One decimal of tolerance absorbs the frame steps.
        Assert.Equal(1f - (0.2f - 0.125f) / 0.125f, Alpha, 1);

        // The waits now add up to 0.26 s, just past the end, so the hide is complete and the scale
        // and opacity are reset.
        _stage.Host.Seconds(0.06f);
        Assert.False(_popup.IsShown());
        Assert.Equal(Vector3.One, View.LocalScale);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_slide_in_from_the_left_starts_one_view_width_off_and_ends_in_place()
    {
        // Zero makes the canvas scale follow the width alone, which pins the view at 720 units
        // wide and the start offset at -720.
        _stage.Canvas.Get<CanvasScaler>()!.MatchWidthOrHeight = 0f;
        var rect = _popup.Get<RectTransform>()!;
        Give<UIAnimSlideIn>(asIn: true, slide => slide.fromPosition = UIAnimSlideBase.Position.ScreenLeft);

        _popup.Open(true);

        Assert.Equal(720f, rect.Size.X, 3);
        Assert.Equal(new Vector2(-720f, 0f), rect.AnchoredPosition);
        _stage.Host.Seconds(DURATION + 0.02f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal("P didShow", _stage.Events[^1]);
    }

    public static TheoryData<string, UIAnimAxis, Vector3> Stretches() => new()
    {
        { "x", UIAnimAxis.X, new Vector3(3f, 1f, 1f) },
        { "y", UIAnimAxis.Y, new Vector3(1f, 3f, 1f) },
        { "both", UIAnimAxis.Both, new Vector3(3f, 3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void A_stretch_in_starts_at_the_stretched_shape_of_its_axis(string name, UIAnimAxis axis, Vector3 stretched)
    {
        Give<UIAnimStretchIn>(asIn: true, stretch => stretch.axis = axis);

        _popup.Open(true);

        // The name serves only as the failure message, to tell which row of the data failed.
        Assert.True(stretched == View.LocalScale, name);
        Assert.Equal(0f, Alpha);
        _stage.Host.Seconds(DURATION + 0.02f);
        Assert.Equal(Vector3.One, View.LocalScale);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_colour_in_arrives_from_its_colour_at_the_graphics_own_colour()
    {
        var image = _popup.Get<Image>()!;
        image.Color = Color.Red;
        Give<UIAnimColorIn>(asIn: true, colour => colour.graphic = image);

        _popup.Open(true);

        // The test sets no starting colour, so the image begins at Clear. Red was assigned before
        // opening because the animation must end on the graphic's own colour.
        Assert.Equal(Color.Clear, image.Color);
        _stage.Host.Seconds(DURATION + 0.02f);
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void Animations_run_at_normal_speed_while_game_time_is_stopped()
    {
        Give<UIAnimFadeIn>(asIn: true);
        Time.TimeScale = 0f;

        _popup.Open(true);
        _stage.Host.Seconds(DURATION + 0.02f);

        Assert.Equal("P didShow", _stage.Events[^1]);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_kill_ends_at_once_with_the_completion_and_a_restart_never_calls_the_earlier_completion()
    {
        var scale = Give<UIAnimScaleIn>(asIn: true);
        int first = 0, second = 0;
        scale.StartAnimation(View, _popup.GetCanvasGroup(), () => first++);
        _stage.Host.Step(2);

        scale.StartAnimation(View, _popup.GetCanvasGroup(), () => second++);
        _stage.Host.Step(2);
        scale.Kill();
        scale.Kill();

        // The restart drops the first callback uncalled. The first Kill calls the second one and
        // puts the view in its end state; the repeated Kill must not call it again.
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(Vector3.One, View.LocalScale);
        Assert.Equal(1f, Alpha);
        Assert.False(scale.IsRunning);
    }
}
