using QuillCube.Engine.UI;

namespace QuillCube.UI.Kit;

/// <summary>An invisible graphic that only catches touches: it draws nothing but is hit like any other.</summary>
public sealed class EmptyGraphic : Graphic
{
    protected override void OnDraw(in UiDrawContext context)
    {
    }
}
