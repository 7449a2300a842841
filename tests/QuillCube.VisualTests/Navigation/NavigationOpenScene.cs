using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.VisualTests.Navigation;

/// <summary>
/// A benchmark scene: the navigation scene opening and closing its pages and popups by itself, one animated
/// step every half second, so the frames of every animation can be timed in the real window.
/// </summary>
public static class NavigationOpenScene
{
    public const string NAME = "navigation-open";

    public static void Build()
    {
        NavigationScene.Build();
        new SceneObject("Navigation Stepper").Add<Stepper>();
    }

    sealed class Stepper : Behaviour
    {
        const float STEP_SECONDS = 0.5f;

        NavigationOpenSteps? _steps;
        float _untilStep = STEP_SECONDS;

        protected override void OnUpdate()
        {
            _steps ??= new NavigationOpenSteps();
            _untilStep -= Time.UnscaledDeltaTime;
            if (_untilStep > 0f)
                return;
            _untilStep += STEP_SECONDS;
            _steps.RunNext();
        }
    }
}
