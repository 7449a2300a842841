using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform;

/// <summary>What the app asks of the running host: to quit, or to go to the background (<see cref="AppRequestState"/>).</summary>
public static class AppRequests
{
    static AppRequestState Requests => EngineContext.Current.Requests;

    /// <inheritdoc cref="AppRequestState.IsQuitRequested"/>
    public static bool IsQuitRequested => Requests.IsQuitRequested;

    /// <inheritdoc cref="AppRequestState.MoveToBackCount"/>
    public static int MoveToBackCount => Requests.MoveToBackCount;

    /// <inheritdoc cref="AppRequestState.QuitRequested"/>
    public static event Action? QuitRequested
    {
        add => Requests.QuitRequested += value;
        remove => Requests.QuitRequested -= value;
    }

    /// <inheritdoc cref="AppRequestState.MoveToBackRequested"/>
    public static event Action? MoveToBackRequested
    {
        add => Requests.MoveToBackRequested += value;
        remove => Requests.MoveToBackRequested -= value;
    }

    public static void Quit() => Requests.Quit();

    public static void MoveTaskToBack() => Requests.MoveTaskToBack();
}
