namespace QuillCube.UI.Kit;

/// <summary>Safe-area facts of another platform; here there is no notch, so the insets are all zero.</summary>
public static class iOSSafeAreaUtils
{
    public static EdgeInsets GetSafeAreaInsets() => default;

    public static float GetScreenScale() => 2f;
}
