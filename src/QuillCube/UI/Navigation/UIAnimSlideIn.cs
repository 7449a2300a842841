using System.Numerics;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>The view slides in from <see cref="fromPosition"/> to its place.</summary>
public sealed class UIAnimSlideIn : UIAnimSlideBase
{
    public Position fromPosition = Position.ScreenRight;

    public override bool IsIn() => true;

    public override Vector2 GetStartPosition(RectTransform rect) => GetPosition(rect, fromPosition);

    public override Vector2 GetEndPosition(RectTransform rect) => Vector2.Zero;
}
