namespace QuillCube.UI.Kit;

/// <summary>Safe-area facts of another platform; here there is no notch, so the insets are all zero.</summary>
#pragma warning disable IDE1006 // the design's name, spelt as that platform spells itself
public static class iOSSafeAreaUtils
#pragma warning restore IDE1006
{
    public static EdgeInsets GetSafeAreaInsets() => default;

    public static float GetScreenScale() => 2f;
}
