using QuillCube.Engine.UI.Drawing;

namespace QuillCube.App;

/// <summary>The draw list the window shows over the 3D scene this frame; scenes that draw UI set it.</summary>
public static class AppUi
{
    public static UiDrawList? Current { get; set; }
}
