namespace QuillCube.Engine.Platform.Bridge;

/// <summary>The desktop stand-in for the app's Android activity: "moveTaskToBack" asks the host to minimise the window.</summary>
sealed class DesktopActivity : IJavaStandIn
{
    public DesktopActivity() =>
        Methods.Add<bool, bool>("moveTaskToBack", _ =>
        {
            AppRequests.MoveTaskToBack();
            return true;
        });

    public JavaMethodTable Methods { get; } = new();
}
