namespace QuillCube.Engine.Platform;

/// <summary>
/// What the app asks of its host: to quit, or to go to the background (Android's "move task to back"; on the
/// desktop the window is minimised). The host listens to the events; tests read the flag and the count.
/// </summary>
public static class AppRequests
{
    /// <summary>Whether <see cref="Quit"/> was called since start or the last <see cref="Reset"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>How many times the app asked to go to the background since start or the last <see cref="Reset"/>.</summary>
    public static int MoveToBackCount { get; private set; }

    /// <summary>Raised on the main thread when the app asks to end; the host closes after the current frame.</summary>
    public static event Action? QuitRequested;

    /// <summary>Raised on the main thread when the app asks to go to the background; the app keeps running.</summary>
    public static event Action? MoveToBackRequested;

    public static void Quit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    public static void MoveTaskToBack()
    {
        MoveToBackCount++;
        MoveToBackRequested?.Invoke();
    }

    /// <summary>Clears the flag, the count and every listener (between tests).</summary>
    public static void Reset()
    {
        IsQuitRequested = false;
        MoveToBackCount = 0;
        QuitRequested = null;
        MoveToBackRequested = null;
    }
}
