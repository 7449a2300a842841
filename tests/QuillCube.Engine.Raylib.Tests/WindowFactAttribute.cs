namespace QuillCube.Engine.Raylib.Tests;

/// <summary>A test that needs a real window: skipped, saying why, where no virtual X screen can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the real-window test runs on Linux under Xvfb";
        else if (VirtualScreen.Unavailable is { } reason)
            Skip = reason;
    }
}
