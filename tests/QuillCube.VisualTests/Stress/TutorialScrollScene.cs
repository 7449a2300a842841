using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI.Controls;
using QuillCube.Scenes;
using QuillCube.Screens.Tutorial;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Stress;

/// <summary>
/// The tutorial read by a restless player, for timing its frames: a fling every 0.4 s along the strip, down to
/// the end and back up again, and every fifth step a press on a section name that jumps across the strip.
/// Cards enter, leave and draw their cube pictures for the first time as they come.
/// </summary>
public static class TutorialScrollScene
{
    public const string NAME = "tutorial-scroll";

    public static void Build()
    {
        TutorialScene.Build();
        new SceneObject("Tutorial Scroller").Add<Scroller>();
    }

    sealed class Scroller : Behaviour
    {
        const float STEP_SECONDS = 0.4f;
        const float FLING_SPEED = 6000f;
        const int PRESS_EVERY = 5;

        float _untilStep = STEP_SECONDS;
        int _step;
        float _direction = 1f;

        protected override void OnUpdate()
        {
            _untilStep -= Time.UnscaledDeltaTime;
            if (_untilStep > 0f || PageNavigation.GetPageOnTop() is not { } page)
                return;
            _untilStep += STEP_SECONDS;
            var strip = page.Owner.GetInChildren<ScrollView>();
            var bar = page.Owner.GetInChildren<UINavigationBar>();
            if (strip?.Content is not { } content || bar is null || bar.Items.Count == 0)
                return;
            _step++;
            if (_step % PRESS_EVERY == 0)
            {
                bar.Event_ItemPressed(bar.Items[_step * 3 % bar.Items.Count]);
                return;
            }
            float end = content.Size.Y - strip.Viewport.Size.Y;
            float s = content.AnchoredPosition.Y;
            if (s >= end - 1f)
                _direction = -1f;
            else if (s <= 1f)
                _direction = 1f;
            strip.Velocity = strip.Velocity with { Y = _direction * FLING_SPEED };
        }
    }
}
