namespace QuillCube.Engine.Platform.Bridge;

/// <summary>The desktop stand-in for the maker's Android toast class: its static "ShowToast" and "CancelToast", shown in the window.</summary>
static class DesktopToastClass
{
    public const string CLASS_NAME = "com.quill.toastlib.Utils";

    public static JavaClassStandIn Create()
    {
        var standIn = new JavaClassStandIn(CLASS_NAME);
        standIn.StaticMethods
            .Add<string, bool>("ShowToast", (text, isLong) => WindowToast.Instance.Show(text ?? "", isLong))
            .Add("CancelToast", WindowToast.Instance.Cancel);
        return standIn;
    }
}
