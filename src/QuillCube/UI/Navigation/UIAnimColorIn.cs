using QuillCube.Engine.Mathematics;

namespace QuillCube.UI.Navigation;

/// <summary>The graphic arrives from <see cref="UIAnimColorBase.color"/> to its own colour.</summary>
public sealed class UIAnimColorIn : UIAnimColorBase
{
    protected override void SetupColors(Color graphicColor)
    {
        _fromColor = color;
        _toColor = graphicColor;
    }
}
