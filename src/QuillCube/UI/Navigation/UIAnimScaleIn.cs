namespace QuillCube.UI.Navigation;

/// <summary>The view grows from almost nothing to full size.</summary>
public sealed class UIAnimScaleIn : UIAnimScaleBase
{
    public override bool IsIn() => true;
}
