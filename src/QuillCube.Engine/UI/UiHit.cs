namespace QuillCube.Engine.UI;

/// <summary>The graphic the pointer hit (null for none) and whether its display groups let it react.</summary>
public readonly record struct UiHit(Graphic? Graphic, bool Interactable)
{
    public bool IsHit => Graphic is not null;
}
