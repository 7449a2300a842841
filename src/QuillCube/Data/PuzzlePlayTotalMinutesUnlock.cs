namespace QuillCube.Data;

/// <summary>Unlocked by minutes spent in cube challenges.</summary>
public sealed class PuzzlePlayTotalMinutesUnlock : UnlockStatus
{
    public override bool IsUnlocked() => GetCurrentNumber() >= targetNumber;

    public override float GetCurrentNumber() => Player.puzzlePlayTotalTime / 60f;
}
