using QuillCube.Engine.UI.Drawing;

namespace QuillCube.App;

/// <summary>The draw list the window of the host shows over the 3D scene this frame; scenes that draw UI by hand set it.</summary>
public static class AppUi
{
    public static UiDrawList? Current
    {
        get => AppServices.Current.HandMadeUi;
        set => AppServices.Current.HandMadeUi = value;
    }
}
