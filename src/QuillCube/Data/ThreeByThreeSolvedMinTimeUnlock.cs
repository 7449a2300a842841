namespace QuillCube.Data;

/// <summary>Unlocked by a solve within the target number of minutes; never while there is no record.</summary>
public sealed class ThreeByThreeSolvedMinTimeUnlock : UnlockStatus
{
    public override bool HasRecord() => Player.puzzle3x3SolveMinTime > 0f;

    public override bool IsUnlocked()
    {
        var minutes = GetCurrentNumber();
        return minutes > 0f && minutes <= targetNumber;
    }

    public override float GetCurrentNumber() => Player.puzzle3x3SolveMinTime / 60f;
}
