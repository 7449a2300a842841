using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.UI;

/// <summary>Helpers shared by the UI components.</summary>
internal static class UiElements
{
    /// <summary>Every UI component lives on an object with a rectangle; adding one adds the rectangle too.</summary>
    /// <summary>The window's drawable size in pixels, as the host reported it.</summary>
    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public static RectTransform EnsureRectTransform(SceneObject owner) => owner.Get<RectTransform>() ?? owner.Add<RectTransform>();
}
