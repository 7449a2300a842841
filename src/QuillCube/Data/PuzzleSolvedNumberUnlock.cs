namespace QuillCube.Data;

/// <summary>Unlocked by a number of solved cube challenges.</summary>
public sealed class PuzzleSolvedNumberUnlock : UnlockStatus
{
    public override bool IsUnlocked() => targetNumber <= GetCurrentNumber();

    public override float GetCurrentNumber() => Player.puzzleSolvedNumber;
}
