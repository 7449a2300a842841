namespace QuillCube.Data;

/// <summary>How a skin's unlock progress is shown on its details page.</summary>
public enum UnlockDisplayType
{
    /// <summary>No progress shown.</summary>
    None = 0,
    /// <summary>A best record is shown.</summary>
    Record = 1,
    /// <summary>A progress bar and the current number over the target.</summary>
    Progress = 2,
}
