using System.Globalization;

namespace QuillCube.Data;

/// <summary>
/// A skin's unlock condition: a threshold on one of the player's progress counters, with the texts the skin
/// pages show for it.
/// </summary>
public abstract class UnlockStatus
{
    public const string RECORD_PREFIX = "最佳记录: ";
    public const string NO_RECORD = "-";

    public UnlockDisplayType displayType;
    /// <summary>The condition as the player reads it.</summary>
    public string unlockCondition = "";
    public float targetNumber;
    /// <summary>Numeric pattern for the current number; its digits after the point give the decimals.</summary>
    public string numberFormat = "0";

    /// <summary>The current number over the target.</summary>
    public float Progress => GetCurrentNumber() / targetNumber;

    public virtual bool HasRecord() => true;

    public abstract bool IsUnlocked();

    public abstract float GetCurrentNumber();

    /// <summary>For example "3/10".</summary>
    public string GetProgressText() =>
        Format(GetCurrentNumber(), numberFormat) + "/" + Format(targetNumber, "0");

    /// <summary>"最佳记录: " and the best record, or "-" when there is none.</summary>
    public string GetRecordText() => RECORD_PREFIX + (HasRecord() ? Format(GetCurrentNumber(), numberFormat) : NO_RECORD);

    static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The player data the rules read.</summary>
    protected static PlayerData Player => PlayerData.Instance;
}
