namespace QuillCube.Core.Training;

/// <summary>A shortest cross (or cross and first pair) for one bottom colour: the rotation to hold it so, then the turns.</summary>
public sealed record CrossHint(CrossColour Bottom, string Moves, int Length)
{
    /// <summary>"z2 R' D F2 …": the rotation first where one is needed.</summary>
    public string Text => Bottom.Rotation.Length == 0 ? Moves : Moves.Length == 0 ? Bottom.Rotation : Bottom.Rotation + " " + Moves;
}
