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
    static Template? s_prefab;
    static SceneObject? s_instance;

    public Label? tips1;
    public Label? tips2;

    /// <summary>A label for another platform's wording; not written here.</summary>
    public Label? iosTips;

    public static void SetPrefab(Template? template) => s_prefab = template;

    /// <summary>Makes the overlay unless it is showing; without a template nothing is shown.</summary>
    public static void ShowUI()
    {
        if (s_instance.Exists() || s_prefab is null)
            return;
        s_instance = s_prefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        // A scene change while offline must not drop the overlay and let game time run again.
        s_instance.KeepAcrossSceneLoads();
    }

    public static void HideUIIfNeeds()
    {
        if (s_instance.Exists())
            s_instance.Destroy();
        s_instance = null;
    }

    public static bool IsShowingUI() => s_instance.Exists();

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

    internal static void Reset()
    {
        s_prefab = null;
        s_instance = null;
    }
}
