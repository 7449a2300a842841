using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Platform;

/// <summary>
/// The in-window stand-in for Android's toast: a short message floating above everything. This holds which
/// toast is up; the UI draws <see cref="Current"/> and dismisses it when its time is over.
/// </summary>
public static class Toast
{
    public static readonly TimeSpan LONG_DURATION = TimeSpan.FromSeconds(3.5);
    public static readonly TimeSpan SHORT_DURATION = TimeSpan.FromSeconds(2);

    /// <summary>The time a toast stays up for each line after its first, so a message of several lines can be read.</summary>
    public static readonly TimeSpan EXTRA_LINE_DURATION = TimeSpan.FromSeconds(1.5);

    /// <summary>The toast on the running host's screen, or null.</summary>
    public static ToastMessage? Current
    {
        get => EngineContext.Current.Toast;
        private set => EngineContext.Current.Toast = value;
    }

    /// <summary>Shows a toast, replacing the one on screen; one of several lines stays up longer.</summary>
    public static ToastMessage Show(string text, bool isLong)
    {
        ArgumentNullException.ThrowIfNull(text);
        var duration = (isLong ? LONG_DURATION : SHORT_DURATION) + text.Count('\n') * EXTRA_LINE_DURATION;
        var message = new ToastMessage(text, duration);
        Current = message;
        return message;
    }

    /// <summary>Takes down whichever toast is on screen.</summary>
    public static void Cancel() => Current = null;

    /// <summary>Takes down <paramref name="message"/> if it is still the one on screen (its time is over).</summary>
    public static void Dismiss(ToastMessage message)
    {
        if (ReferenceEquals(Current, message))
            Current = null;
    }
}
