namespace QuillCube.Data;

/// <summary>Unlocked by a solve in at most the target number of turns; never while there is no record.</summary>
public sealed class ThreeByThreeSolvedMinStepUnlock : UnlockStatus
{
    public override bool HasRecord() => Player.puzzle3x3SolveMinStep > 0;

    public override bool IsUnlocked()
    {
        var record = Player.puzzle3x3SolveMinStep;
        return record > 0 && record <= (int)targetNumber;
    }

    public override float GetCurrentNumber() => Player.puzzle3x3SolveMinStep;
}
