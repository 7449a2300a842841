using QuillCube.Engine.Mathematics;

namespace QuillCube.UI.Navigation;

/// <summary>The graphic leaves from its own colour to <see cref="UIAnimColorBase.color"/>.</summary>
public sealed class UIAnimColorOut : UIAnimColorBase
{
    protected override void SetupColors(Color graphicColor)
    {
        _fromColor = graphicColor;
        _toColor = color;
    }
}
