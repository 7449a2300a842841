namespace QuillCube.Data;

/// <summary>Always unlocked: the skins every player has from the start.</summary>
public sealed class DefaultUnlock : UnlockStatus
{
    public override bool IsUnlocked() => true;

    public override float GetCurrentNumber() => 0f;
}
