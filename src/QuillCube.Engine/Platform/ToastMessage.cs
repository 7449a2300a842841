namespace QuillCube.Engine.Platform;

/// <summary>One toast shown by <see cref="Toast"/>; each show makes a new instance, even for the same text.</summary>
public sealed class ToastMessage(string text, TimeSpan duration)
{
    public string Text { get; } = text;

    /// <summary>How long the toast stays: Android's 3.5 s for a long toast, 2 s for a short one.</summary>
    public TimeSpan Duration { get; } = duration;
}
