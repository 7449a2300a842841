using QuillCube.Engine.Objects;
using QuillCube.Screens;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Navigation;

/// <summary>
/// The animated opens and closes of the navigation scene, in a loop that comes back to where it started: a slide
/// to page two and back, a stretch to page three and back (fade out), popup A (fade), popup B (split scale) and
/// the confirmation (slide). Benchmarks step through it to time the frames of every animation family.
/// </summary>
public sealed class NavigationOpenSteps
{
    readonly Action[] _steps;
    int _next;

    /// <summary>Finds the pages and popups of a loaded navigation scene.</summary>
    public NavigationOpenSteps()
    {
        var second = Find<UIPageBehaviour>("页面二");
        var third = Find<UIPageBehaviour>("页面三");
        var popupA = Find<UIPopupBehaviour>("弹窗 A");
        var popupB = Find<UIPopupBehaviour>("弹窗 B");
        var warning = Find<UIWarningOperationPopup>("确认弹窗");
        var warningPopup = warning.Get<UIPopupBehaviour>()!;
        _steps =
        [
            () => second.SwitchToThisPage(true),
            () => second.GoBack(true),
            () => third.SwitchToThisPage(true),
            () => third.GoBack(true),
            () => popupA.Open(true),
            () => popupA.Close(true),
            () => popupB.OpenImmediately(true),
            () => popupB.Close(true),
            () => warning.Show("清空成绩", "确定要清空这一组的全部成绩吗？", "清空", null),
            () => warningPopup.Close(true),
        ];
    }

    /// <summary>Steps in one loop.</summary>
    public int Count => _steps.Length;

    /// <summary>Runs the next step, going round the loop.</summary>
    public void RunNext()
    {
        _steps[_next]();
        _next = (_next + 1) % _steps.Length;
    }

    static T Find<T>(string name) where T : class =>
        World.Find(name, includeInactive: true)?.Get<T>() ?? throw new InvalidOperationException($"The navigation scene has no {typeof(T).Name} on \"{name}\".");
}
