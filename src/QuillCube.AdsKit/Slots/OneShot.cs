namespace QuillCube.AdsKit.Slots;

/// <summary>Calls a held callback at most once: it is forgotten before it runs, so a callback that re-enters sees it gone.</summary>
public static class OneShot
{
    public static void Invoke(ref Action? callback)
    {
        var held = callback;
        callback = null;
        held?.Invoke();
    }

    public static void Invoke<T>(ref Action<T>? callback, T argument)
    {
        var held = callback;
        callback = null;
        held?.Invoke(argument);
    }
}
