namespace QuillCube.UI.Navigation;

/// <summary>The view stretches out of its own shape.</summary>
public sealed class UIAnimStretchOut : UIAnimStretchBase
{
    public override bool IsIn() => false;
}
