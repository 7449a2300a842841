namespace QuillCube.Timer;

/// <summary>Why a backup was made; the newest backups of each kind are kept.</summary>
public enum BackupKind
{
    /// <summary>At the first start of a day.</summary>
    Daily,
    /// <summary>Right after an import was stored.</summary>
    Import,
    /// <summary>When the records reached a multiple of 100.</summary>
    Count,
    /// <summary>The state a restore replaced.</summary>
    Restore,
}
