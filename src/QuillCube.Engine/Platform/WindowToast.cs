namespace QuillCube.Engine.Platform;

/// <summary>The desktop's toast: the in-window one (<see cref="Toast"/>).</summary>
public sealed class WindowToast : IToast
{
    public static readonly WindowToast Instance = new();

    WindowToast()
    {
    }

    public void Show(string text, bool isLong) => Toast.Show(text, isLong);

    public void Cancel() => Toast.Cancel();
}
