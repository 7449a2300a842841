using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI;

/// <summary>Helpers shared by the UI components.</summary>
internal static class UiElements
{
    /// <summary>The running host's window's drawable size in pixels, as the host reported it.</summary>
    public static Vector2 ScreenSize => ScreenSizeIn(EngineContext.Current);

    /// <summary>The drawable size of the window of <paramref name="context"/>'s host, for elements that know their host.</summary>
    public static Vector2 ScreenSizeIn(EngineContext context) => new(context.Screen.Width, context.Screen.Height);

    /// <summary>Every UI component lives on an object with a rectangle; adding one adds the rectangle too.</summary>
    public static RectTransform EnsureRectTransform(SceneObject owner) => owner.Get<RectTransform>() ?? owner.Add<RectTransform>();
}
