using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Tweening;

/// <summary>Something with a colour that tweens may animate (materials, images, texts).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
