using QuillCube.Engine.Platform.Bridge;

namespace QuillCube.UI.Navigation;

/// <summary>Shows and cancels the platform's toast through the maker's toast class.</summary>
public static class MobToast
{
    public const string TOAST_CLASS = "com.quill.toastlib.Utils";

    static readonly JavaClass s_toastClass = new(TOAST_CLASS);

    public static void ShowToast(string message, bool isLong)
    {
        ToastOverlay.Ensure();
        s_toastClass.CallStatic("ShowToast", message, isLong);
    }

    public static void HideToast() => s_toastClass.CallStatic("CancelToast");
}
