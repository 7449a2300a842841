namespace QuillCube.Data;

/// <summary>Unlocked by a number of cube challenges in which the bottom cross was completed.</summary>
public sealed class BottomCrossSolvedNumberUnlock : UnlockStatus
{
    public override bool IsUnlocked() => targetNumber <= GetCurrentNumber();

    public override float GetCurrentNumber() => Player.bottomCrossSolvedNumber;
}
