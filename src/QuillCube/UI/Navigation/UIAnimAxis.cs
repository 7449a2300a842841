namespace QuillCube.UI.Navigation;

/// <summary>The axis a stretch animation widens the view along.</summary>
public enum UIAnimAxis
{
    X = 0,
    Y = 1,
    Both = 2,
}
