using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// A screen-wide overlay that outlives scene loads, above every scene canvas. Views parked on it stay across
/// loads unless registered to be destroyed at the next one.
/// </summary>
public sealed class PersistentCanvas : Behaviour
{
    public const string OBJECT_NAME = "Persistent Canvas";

    /// <summary>Above any scene canvas, so what is parked here (the toast) shows over everything.</summary>
    public const int SORTING_ORDER = 30000;

    readonly HashSet<SceneObject> _destroyOnSceneLoad = [];
    SceneUnloadSentinel? _sentinel;

    /// <summary>The host's single instance, made on first use.</summary>
    public static PersistentCanvas Instance => App.AppServices.Current.PersistentCanvas is { } canvas && canvas.Exists() ? canvas : Create();

    /// <summary>Parks a view on the canvas, keeping its placement; optionally it goes at the next scene load.</summary>
    public void AddChild(SceneObject view, bool destroyOnSceneLoad)
    {
        view.Transform.SetParent(Transform, keepWorldPose: false);
        if (destroyOnSceneLoad)
            DestroyOnSceneLoad(view);
    }

    public void DestroyOnSceneLoad(SceneObject view) => _destroyOnSceneLoad.Add(view);

    public void DontDestroyOnSceneLoad(SceneObject view) => _destroyOnSceneLoad.Remove(view);

    protected override void OnCreate()
    {
        var app = App.AppServices.Current;
        if (app.PersistentCanvas.Exists() && app.PersistentCanvas != this)
        {
            Owner.Destroy();
            return;
        }
        app.PersistentCanvas = this;
        Owner.KeepAcrossSceneLoads();
        _sentinel = SceneUnloadSentinel.Place(OnSceneLoad);
    }

    protected override void OnDestroy()
    {
        var app = App.AppServices.Current;
        if (app.PersistentCanvas != this)
            return;
        _sentinel?.Retire();
        app.PersistentCanvas = null;
    }

    // Scaled as the pages are, whatever scene is open (or none yet): a toast keeps the page's type sizes at every
    // window size.
    static PersistentCanvas Create() => World.Build(() =>
    {
        var canvas = PageCanvas.Create(OBJECT_NAME);
        canvas.SortingOrder = SORTING_ORDER;
        // Set now as well as when created: inside an outer build the creation step waits for the build's end.
        var persistent = canvas.Owner.Add<PersistentCanvas>();
        App.AppServices.Current.PersistentCanvas = persistent;
        return persistent;
    });

    void OnSceneLoad()
    {
        foreach (var view in _destroyOnSceneLoad)
        {
            if (view.Exists())
                view.Destroy();
        }
        _destroyOnSceneLoad.Clear();
    }
}
