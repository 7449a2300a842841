using QuillCube.Engine.Platform;

namespace QuillCube.UI.Navigation;

/// <summary>Shows and cancels the platform's toast; on the desktop the in-window one, drawn by <see cref="ToastOverlay"/>.</summary>
public static class MobToast
{
    static readonly IToast s_toast = WindowToast.Instance;

    public static void ShowToast(string message, bool isLong)
    {
        ToastOverlay.Ensure();
        s_toast.Show(message, isLong);
    }

    public static void HideToast() => s_toast.Cancel();
}
