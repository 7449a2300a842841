namespace QuillCube.UI.Navigation;

/// <summary>The view shrinks from its stretched shape to its own.</summary>
public sealed class UIAnimStretchIn : UIAnimStretchBase
{
    public override bool IsIn() => true;
}
