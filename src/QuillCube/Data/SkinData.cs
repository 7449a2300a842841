using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Data;

/// <summary>A skin of the catalogue: its model, starting orientation, preview picture, names and unlock condition.</summary>
public abstract class SkinData
{
    public const string BACKGROUND_COLOR_NAME = "bg";

    /// <summary>Unique key; the default skin is "1".</summary>
    public string id = "";
    /// <summary>The name shown to the player.</summary>
    public string displayName = "";
    /// <summary>A note of the design; not shown.</summary>
    public string remark = "";
    /// <summary>The picture in skin lists and on the menu, rendered from the model; none where nothing draws (headless).</summary>
    public TextureHandle preview;
    /// <summary>The cube model: a root whose 26 children are the blocks, named by their sticker colours.</summary>
    public Template? skinPrefab;
    /// <summary>Euler angles in degrees given to the instantiated model.</summary>
    public Vector3 initAngles;
    public UnlockStatus unlockStatus = new DefaultUnlock();
    /// <summary>The colour of a sticker not yet painted in the colour input.</summary>
    public CubeColorData backgroundColor = new() { colorName = BACKGROUND_COLOR_NAME, color = Color.Black };

    /// <summary>The kind of puzzle the skin is for.</summary>
    public abstract SkinKind Kind { get; }
}
