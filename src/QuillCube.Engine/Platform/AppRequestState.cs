namespace QuillCube.Engine.Platform;

/// <summary>
/// What the app asks of its host (through <see cref="AppRequests"/>): to quit, or to go to the background (Android's "move task to back"; on the
/// desktop the window is minimised). The host listens to the events; tests read the flag and the count.
/// </summary>
public sealed class AppRequestState
{
    /// <summary>Whether <see cref="Quit"/> was called since the host started.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>How many times the app asked to go to the background since the host started.</summary>
    public int MoveToBackCount { get; private set; }

    /// <summary>Raised on the main thread when the app asks to end; the host closes after the current frame.</summary>
    public event Action? QuitRequested;

    /// <summary>Raised on the main thread when the app asks to go to the background; the app keeps running.</summary>
    public event Action? MoveToBackRequested;

    public void Quit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    public void MoveTaskToBack()
    {
        MoveToBackCount++;
        MoveToBackRequested?.Invoke();
    }
}
