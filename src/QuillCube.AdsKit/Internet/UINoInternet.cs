using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;

namespace QuillCube.AdsKit.Internet;

/// <summary>
/// The no-internet overlay: made from its template while the network is gone, it tells the player in the
/// system's language and stops game time until it is removed. At most one exists.
/// </summary>
public sealed class UINoInternet : Behaviour
{
    /// <summary>The overlay's template and the overlay showing now, in one host.</summary>
    internal sealed class State
    {
        public Template? Prefab;
        public SceneObject? Instance;
    }

    static State Overlay => KitContext.Current.NoInternet;

    public Label? tips1;
    public Label? tips2;

    /// <summary>A label for another platform's wording; not written here.</summary>
    public Label? iosTips;

    public static void SetPrefab(Template? template) => Overlay.Prefab = template;

    /// <summary>Makes the overlay unless it is showing; without a template nothing is shown.</summary>
    public static void ShowUI()
    {
        var overlay = Overlay;
        if (overlay.Instance.Exists() || overlay.Prefab is null)
            return;
        overlay.Instance = overlay.Prefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        // A scene change while offline must not drop the overlay and let game time run again.
        overlay.Instance.KeepAcrossSceneLoads();
    }

    public static void HideUIIfNeeds()
    {
        var overlay = Overlay;
        if (overlay.Instance.Exists())
            overlay.Instance.Destroy();
        overlay.Instance = null;
    }

    public static bool IsShowingUI() => Overlay.Instance.Exists();

    protected override void OnStart()
    {
        var (first, second) = NoInternetTips.For(AppInfo.SystemLanguage);
        if (tips1.Exists())
            tips1.Text = first;
        if (tips2.Exists())
            tips2.Text = second;
        Time.TimeScale = 0f;
    }

    protected override void OnDestroy() => Time.TimeScale = 1f;
}
