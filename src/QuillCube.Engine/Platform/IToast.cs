namespace QuillCube.Engine.Platform;

/// <summary>The platform's toast: a short message over everything, shown for a short or a long while.</summary>
public interface IToast
{
    /// <summary>Shows <paramref name="text"/>, replacing the toast on screen.</summary>
    void Show(string text, bool isLong);

    /// <summary>Takes down whichever toast is on screen.</summary>
    void Cancel();
}
