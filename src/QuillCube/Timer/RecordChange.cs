namespace QuillCube.Timer;

/// <summary>One change of the records that can be taken back: what the toast says of it, and how to put back what was there.</summary>
public sealed class RecordChange(string toastText, Action putBack)
{
    public const string DELETED = "已删除";
    public const string MARKED = "已标记";

    /// <summary>"已删除" or "已标记".</summary>
    public string ToastText { get; } = toastText;

    public void PutBack() => putBack();
}
