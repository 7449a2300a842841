namespace QuillCube.Engine.UI;

/// <summary>Receives the elements of a UI tree in draw order (parents before their children).</summary>
internal interface IUiVisitor
{
    /// <summary>Visits an element; false skips its children (and its <see cref="Exit"/>).</summary>
    bool Enter(in UiNode node);

    /// <summary>Runs after the element's children.</summary>
    void Exit(in UiNode node);
}
