using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture, a specular highlight, or flat (unlit) colour.</summary>
public sealed class Material : IColorTarget
{
    public const float DEFAULT_SPECULAR_STRENGTH = 0.3f;
    public const float DEFAULT_SHININESS = 32f;

    public Material(string name = "Material") => Name = name;

    public Material(string name, Color color)
        : this(name) => Color = color;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Strength of the highlight, 0 for none.</summary>
    public float SpecularStrength { get; set; } = DEFAULT_SPECULAR_STRENGTH;

    /// <summary>Tightness of the highlight: larger is smaller and sharper.</summary>
    public float Shininess { get; set; } = DEFAULT_SHININESS;

    /// <summary>Drawn in its own colour, without lighting.</summary>
    public bool Unlit { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        Texture = Texture,
        SpecularStrength = SpecularStrength,
        Shininess = Shininess,
        Unlit = Unlit,
    };

    public override string ToString() => Name;
}
