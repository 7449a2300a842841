using QuillCube.Engine.Platform;

namespace QuillCube.UI.Navigation;

/// <summary>Shows and cancels the platform's toast; on the desktop the in-window one, drawn by <see cref="ToastOverlay"/>.</summary>
public static class MobToast
{
    public static void ShowToast(string message, bool isLong)
    {
        ToastOverlay.Ensure();
        Toast.Show(message, isLong);
    }

    public static void HideToast() => Toast.Cancel();

    static IToast Toast => WindowToast.Instance;
}
