namespace QuillCube.Engine.UI.Events;

/// <summary>The pointer's look over what lies under it: an arrow, a hand over something to press, a text beam over a text input.</summary>
public enum PointerCursor
{
    Arrow,
    Hand,
    Text,
}
