using System.Numerics;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>The view slides from its place out to <see cref="toPosition"/>.</summary>
public sealed class UIAnimSlideOut : UIAnimSlideBase
{
    public Position toPosition = Position.ScreenRight;

    public override bool IsIn() => false;

    public override Vector2 GetStartPosition(RectTransform rect) => Vector2.Zero;

    public override Vector2 GetEndPosition(RectTransform rect) => GetPosition(rect, toPosition);
}
