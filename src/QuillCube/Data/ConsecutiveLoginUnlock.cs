namespace QuillCube.Data;

/// <summary>Unlocked by a login streak of a number of days.</summary>
public sealed class ConsecutiveLoginUnlock : UnlockStatus
{
    public override bool IsUnlocked() => targetNumber <= GetCurrentNumber();

    public override float GetCurrentNumber() => Player.consecutiveLoginDays;
}
