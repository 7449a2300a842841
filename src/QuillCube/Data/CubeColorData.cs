using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Data;

/// <summary>One named colour of a skin: a sticker letter ("Y", "R", "B", "W", "O", "G") or "bg" for the background.</summary>
public sealed class CubeColorData
{
    public string colorName = "";
    public Color color = Color.White;
    /// <summary>The material stickers of this colour are drawn with.</summary>
    public Material? colorMaterial;

    public override string ToString() => colorName;
}
