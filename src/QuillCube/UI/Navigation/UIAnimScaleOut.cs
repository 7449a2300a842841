namespace QuillCube.UI.Navigation;

/// <summary>The view shrinks from full size to almost nothing.</summary>
public sealed class UIAnimScaleOut : UIAnimScaleBase
{
    public override bool IsIn() => false;
}
