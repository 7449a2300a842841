using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

/// <summary>
/// A fresh engine with a full-screen canvas to hang pages and popups on, an empty history, and a record of
/// every page and popup event in the order they were raised ("A willShow", "A didHide" …).
/// </summary>
sealed class NavigationStage : IDisposable
{
    public NavigationStage()
    {
        Host = AppHost.Create();
        Canvas = new SceneObject("Canvas");
        Canvas.Add<Canvas>();
        Canvas.Add<CanvasScaler>();
    }

    public HeadlessHost Host { get; }

    public SceneObject Canvas { get; }

    public List<string> Events { get; } = [];

    /// <summary>A page under the canvas; the first one made with <paramref name="first"/> becomes the first page.</summary>
    public UIPageBehaviour AddPage(string name, bool first = false) => World.Build(() =>
    {
        var view = View(name, active: first);
        var page = view.Add<UIPageBehaviour>();
        page.onPageWillShow.AddListener(() => Events.Add(name + " willShow"));
        page.onPageDidShow.AddListener(() => Events.Add(name + " didShow"));
        page.onPageWillHide.AddListener(() => Events.Add(name + " willHide"));
        page.onPageDidHide.AddListener(() => Events.Add(name + " didHide"));
        if (first)
            view.Add<UIFirstPage>();
        return page;
    });

    public UIPopupBehaviour AddPopup(string name) => World.Build(() =>
    {
        var popup = View(name, active: false).Add<UIPopupBehaviour>();
        popup.onPopupWillShow.AddListener(_ => Events.Add(name + " willShow"));
        popup.onPopupDidShow.AddListener(() => Events.Add(name + " didShow"));
        popup.onPopupWillHide.AddListener(() => Events.Add(name + " willHide"));
        popup.onPopupDidHide.AddListener(() => Events.Add(name + " didHide"));
        return popup;
    });

    /// <summary>Gives a view an in and an out animation that end only when the test says so.</summary>
    public (ScriptedAnimation In, ScriptedAnimation Out) Animate(UIAnimationBehaviour view)
    {
        var animationIn = view.Owner.Add<ScriptedAnimation>();
        var animationOut = view.Owner.Add<ScriptedAnimation>();
        view.inAnimation = animationIn;
        view.outAnimation = animationOut;
        return (animationIn, animationOut);
    }

    public void Dispose() => Host.Dispose();

    SceneObject View(string name, bool active)
    {
        var view = Canvas.CreateChild(name);
        view.Add<RectTransform>().FillParent();
        view.Add<DisplayGroup>();
        view.Add<Image>();
        view.SetActive(active);
        return view;
    }
}
