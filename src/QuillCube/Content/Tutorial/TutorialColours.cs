using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// The colours of the tutorial's cubes: the default skin's stickers (its words — white, yellow, blue, red —
/// are the texts' words), a quiet grey for the stickers a step does not care about, and the black body.
/// </summary>
public static class TutorialColours
{
    public static readonly Color Hidden = Color.FromHex("#59607A")!.Value;
    public static readonly Color Body = Color.FromHex("#161616")!.Value;

    static readonly Color[] s_stickers = Stickers();
    static readonly Material[] s_stickerMaterials = [.. s_stickers.Select((colour, face) => Sticker("tutorial-" + (CubeFacetOrientation)face, colour))];
    static readonly Material s_hiddenMaterial = Sticker("tutorial-hidden", Hidden, specular: 0.1f);

    public static readonly Material BodyMaterial = new("tutorial-body", Body) { SpecularStrength = 0.25f };

    /// <summary>The sticker colour of a face's centre.</summary>
    public static Color Of(CubeFacetOrientation face) => s_stickers[(int)face];

    /// <summary>The colour a sticker is drawn in: its own when the look shows it, otherwise grey.</summary>
    public static Color Of(FacetCube state, TutorialLook look, CubeFacet facet) =>
        look.IsShown(state, facet) ? Of(state.f[(int)facet]) : Hidden;

    public static Material MaterialOf(FacetCube state, TutorialLook look, CubeFacet facet) =>
        look.IsShown(state, facet) ? s_stickerMaterials[(int)state.f[(int)facet]] : s_hiddenMaterial;

    static Material Sticker(string name, Color colour, float specular = 0.3f) => new(name, colour) { SpecularStrength = specular, Shininess = 48f };

    static Color[] Stickers()
    {
        var skin = SkinCatalogue.Database.GetSkinData(PlayerData.DEFAULT_SKIN_ID)!;
        return [.. skin.facetColors.Select(colour => colour.color)];
    }
}
