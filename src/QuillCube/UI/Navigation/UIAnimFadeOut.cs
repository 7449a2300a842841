namespace QuillCube.UI.Navigation;

/// <summary>The view fades out to transparent.</summary>
public sealed class UIAnimFadeOut : UIAnimFadeBase
{
    protected override void SetupAlphas()
    {
        _fromAlpha = 1f;
        _toAlpha = 0f;
    }
}
