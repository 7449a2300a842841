namespace QuillCube.UI.Navigation;

/// <summary>The view fades in from transparent.</summary>
public sealed class UIAnimFadeIn : UIAnimFadeBase
{
    protected override void SetupAlphas()
    {
        _fromAlpha = 0f;
        _toAlpha = 1f;
    }
}
