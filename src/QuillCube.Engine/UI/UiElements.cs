using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI;

/// <summary>Helpers shared by the UI components.</summary>
internal static class UiElements
{
    /// <summary>Every UI component lives on an object with a rectangle; adding one adds the rectangle too.</summary>
    public static RectTransform EnsureRectTransform(SceneObject owner) => owner.Get<RectTransform>() ?? owner.Add<RectTransform>();
}
