using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// What the page builders of the main scene share: the layer pages are built in, the layer above it for popups,
/// the camera rig, and the pages by name. A page that is not built (yet) answers "即将推出" when asked for.
/// </summary>
public sealed class MainStage : Behaviour
{
    public const string COMING_SOON = "即将推出";

    readonly Dictionary<string, UIPageBehaviour> _pages = new(StringComparer.Ordinal);
    string? _openNextFrame;

    /// <summary>Where page views go (full-screen, under the popups).</summary>
    public RectTransform Pages { get; internal set; } = null!;

    /// <summary>Where popup views go, above every page.</summary>
    public RectTransform Popups { get; internal set; } = null!;

    /// <summary>The parent of the main camera; its angles choose the view onto the cube.</summary>
    public Transform CameraRig { get; internal set; } = null!;

    /// <summary>The page the history starts with, shown once every object of the scene exists.</summary>
    public UIPageBehaviour? FirstPage { get; internal set; }

    public UIPageBehaviour? Find(string name) => _pages.GetValueOrDefault(name);

    internal void Add(string name, UIPageBehaviour page) => _pages[name] = page;

    /// <summary>How many pages are built so far.</summary>
    internal int PageCount => _pages.Count;

    internal IEnumerable<UIPageBehaviour> AllPages => _pages.Values;

    /// <summary>Goes to the page of that name, animated; a page the app does not have yet shows a short toast.</summary>
    public void Open(string name)
    {
        if (Find(name) is { } page)
            page.SwitchToThisPage(true);
        else
            MobToast.ShowToast(COMING_SOON, false);
    }

    /// <summary>Opens the page at the next frame: for requests made while another page is still being shown or hidden.</summary>
    public void OpenNextFrame(string name) => _openNextFrame = name;

    protected override void OnStart()
    {
        if (FirstPage is not null && !PageNavigation.IsFirstPage(FirstPage))
            PageNavigation.SetFirstPage(FirstPage, false);
        // The benchmarks measure the frames from here on: the first screen is up and takes input.
        FrameMarks.Mark();
    }

    public override FrameRate Animation => _openNextFrame is not null ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_openNextFrame is not { } name || !PageNavigation.CanNavigate())
            return;
        // A page still leaving (the unlock page, announcing the next skin) opens again once it has left.
        if (Find(name) is { } page && page.IsShown())
            return;
        _openNextFrame = null;
        Open(name);
    }
}
