/*
 * Builds the skin database from a table of rows, each pairing a colour and shape recipe with an
 * unlock rule. The first read of the database on a host runs the table through one assembly
 * method. That method copies the recipe's colours into the skin data, makes a material for each
 * facet, the background and the body, and then has the cube model builder turn them into a
 * template. Hex strings are parsed as the rows are built, and the recipe's finish decides whether
 * sticker materials are lit or textured.
 */
using System.Numerics;
using QuillCube.App;
using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// The skins of the app, in display order: each a cube model built in code with its own look, starting
/// orientation, Chinese name and unlock rule. Skin "1" is everyone's from the start.
/// </summary>
public static class SkinCatalogue
{
    /// <summary>
    /// Create reads s_classic, which is initialised after this field, so it must run only when the
    /// value is asked for, not while this field is being constructed.
    /// </summary>
    static readonly PerHost<Database> s_database = new(Create);

    /// <summary>The catalogue, made once for each host (its models and textures are uploaded to that host's window).</summary>
    public static Database Database => s_database.Value;

    /// <summary>
    /// A string that FromHex can't parse gives null, and Value then throws. The mistake surfaces
    /// when the palette is built, not later as a wrong colour.
    /// </summary>
    static Color Hex(string hex) => Color.FromHex(hex)!.Value;

    static Color[] Palette(params string[] hex) => Array.ConvertAll(hex, Hex);

    /// <summary>
    /// Skins "1" and "8" share this one array. That holds because Skin only reads the palette;
    /// writing to an element would recolour both.
    /// </summary>
    static readonly Color[] s_classic = Palette("#FFD500", "#C41E3A", "#0051BA", "#F4F4F4", "#FF5800", "#009E60");

    static Database Create()
    {
        // A look names only what differs from SkinLook's defaults, so skin "1" gets body specular
        // 0.25 and sticker specular 0.3. The condition text and targetNumber are separate values
        // and have to be changed together. Ids must stay unique: they go into the material names,
        // and SkinPreviewStudio finds the skin in use by comparing them.
        ThreeByThreeCubeSkinData[] skins =
        [
            Skin("1", "经典黑", "Black body with the classic sticker colours.", Vector3.Zero,
                new SkinLook(Hex("#161616"), s_classic, new BlockShape()),
                new DefaultUnlock { displayType = UnlockDisplayType.None, unlockCondition = "初始皮肤，默认拥有" }),

            Skin("2", "珍珠白", "White body, bright stickers.", new Vector3(0f, 90f, 0f),
                new SkinLook(Hex("#E9E8E3"), Palette("#FFC700", "#D7263D", "#1B5FD6", "#FFFFFF", "#FF6A13", "#12A454"),
                    new BlockShape(), BodySpecular: 0.35f),
                new PuzzleSolvedNumberUnlock { displayType = UnlockDisplayType.Progress, unlockCondition = "累计还原魔方 3 次", targetNumber = 3 }),

            Skin("3", "无贴纸", "Stickerless coloured plastic on a dark core.", new Vector3(0f, -90f, 0f),
                new SkinLook(Hex("#1C1C1C"), Palette("#FFE11A", "#E8112D", "#1560FF", "#F8F8F8", "#FF7A00", "#00C853"),
                    new BlockShape(BodyRadius: 0.1f, TileSize: 1.84f, TileRadius: 0.18f, TileThickness: 0.03f),
                    StickerSpecular: 0.55f, StickerShininess: 40f),
                // The streak counts the days after the first, so three days in a row are two.
                new ConsecutiveLoginUnlock { displayType = UnlockDisplayType.None, unlockCondition = "连续 3 天登录游戏", targetNumber = 2 }),

            Skin("4", "马卡龙", "Pastel stickers on a cream body.", Vector3.Zero,
                // Lavender takes the place of white, which would vanish on the cream body.
                new SkinLook(Hex("#F4EEE6"), Palette("#FFD45C", "#FF7A93", "#6C9BFF", "#B9A2FF", "#FFA561", "#52CFA0"),
                    new BlockShape(BodyRadius: 0.24f, TileRadius: 0.22f), BodySpecular: 0.12f, StickerSpecular: 0.12f),
                new PuzzlePlayTotalMinutesUnlock { displayType = UnlockDisplayType.Progress, unlockCondition = "累计游戏 30 分钟", targetNumber = 30, numberFormat = "0.0" }),

            Skin("5", "霓虹夜光", "Glowing neon pads on a glossy black body.", new Vector3(0f, 180f, 0f),
                new SkinLook(Hex("#0A0A12"), Palette("#F5FF3B", "#FF2D6F", "#2DE2FF", "#E8F0FF", "#FF9E2D", "#39FF88"),
                    new BlockShape(TileSize: 1.46f, TileRadius: 0.32f), BodySpecular: 0.6f, BodyShininess: 64f, Finish: StickerFinish.Glowing),
                new ThreeByThreeSolvedMinTimeUnlock { displayType = UnlockDisplayType.Record, unlockCondition = "在 3 分钟内还原魔方", targetNumber = 3, numberFormat = "0.00" }),

            // Aurora hues: violet in place of orange, magenta, aqua and ice, drifting cooler across each sticker.
            Skin("6", "极光渐变", "Aurora-gradient stickers on a midnight-blue body.", Vector3.Zero,
                new SkinLook(Hex("#141A3C"), Palette("#FFE45C", "#FF4F9A", "#4FA8FF", "#EAF3FF", "#B36BFF", "#2EE6B8"),
                    new BlockShape(BodyRadius: 0.2f), BodySpecular: 0.4f, StickerSpecular: 0.45f, Finish: StickerFinish.Aurora),
                new PuzzleSolvedNumberUnlock { displayType = UnlockDisplayType.Progress, unlockCondition = "累计还原魔方 10 次", targetNumber = 10 }),

            Skin("7", "金属质感", "Brushed-metal tones on a gunmetal body.", new Vector3(0f, 90f, 0f),
                new SkinLook(Hex("#2B2F36"), Palette("#E8C766", "#C8553D", "#4A7CC4", "#DCE1E8", "#E0913F", "#4BAE7E"),
                    new BlockShape(BodyRadius: 0.1f, TileSize: 1.72f, TileRadius: 0.08f),
                    BodySpecular: 0.8f, BodyShininess: 80f, StickerSpecular: 0.9f, StickerShininess: 96f, Finish: StickerFinish.BrushedMetal),
                new BottomCrossSolvedNumberUnlock { displayType = UnlockDisplayType.Progress, unlockCondition = "在挑战中完成底层十字 10 次", targetNumber = 10 }),

            Skin("8", "圆点", "Round dots on soft rounded blocks.", Vector3.Zero,
                new SkinLook(Hex("#101010"), s_classic,
                    new BlockShape(BodyRadius: 0.5f, TileSize: 1.3f, TileRadius: 0.65f, TileThickness: 0.07f), BodySpecular: 0.45f),
                new ThreeByThreeSolvedMinStepUnlock { displayType = UnlockDisplayType.Record, unlockCondition = "用 60 步以内还原魔方", targetNumber = 60 }),
        ];
        return new Database(skins);
    }

    static ThreeByThreeCubeSkinData Skin(string id, string displayName, string remark, Vector3 initAngles, SkinLook look, UnlockStatus unlock)
    {
        var skin = new ThreeByThreeCubeSkinData
        {
            id = id,
            displayName = displayName,
            remark = remark,
            initAngles = initAngles,
            unlockStatus = unlock,
        };
        // facetColors comes already filled from the new skin data, and its length drives the loop.
        // A palette needs at least that many colours, or the index throws. Position decides the
        // face: in skin "1", face 1 (R) takes "#C41E3A".
        for (int face = 0; face < skin.facetColors.Length; face++)
        {
            // The entry is changed in place and not written back, so the assignments count only
            // while its type is a class.
            var colour = skin.facetColors[face];
            colour.color = look.Stickers[face];
            colour.colorMaterial = StickerMaterial($"skin{id}-{colour.colorName}", look.Stickers[face], look);
        }
        // The look has no background colour: the skin data's own is kept, but it takes the
        // stickers' finish, so it is unlit in skin "5" too.
        skin.backgroundColor.colorMaterial = StickerMaterial($"skin{id}-{SkinData.BACKGROUND_COLOR_NAME}", skin.backgroundColor.color, look);
        var body = new Material($"skin{id}-body", look.Body) { SpecularStrength = look.BodySpecular, Shininess = look.BodyShininess };
        // Comes last because the builder is handed the skin itself, with its facet and background
        // materials already set.
        skin.skinPrefab = CubeModelBuilder.CreateTemplate($"skin{id}", look.Shape, body, skin);
        return skin;
    }

    /// <summary>
    /// Glowing changes only the lighting and has no texture; Aurora and BrushedMetal stay lit and
    /// add one; Plain does neither. The specular values are copied whatever the finish.
    /// </summary>
    static Material StickerMaterial(string name, Color color, SkinLook look) => new(name, color)
    {
        SpecularStrength = look.StickerSpecular,
        Shininess = look.StickerShininess,
        Unlit = look.Finish == StickerFinish.Glowing,
        Texture = look.Finish switch
        {
            StickerFinish.Aurora => StickerTextures.Aurora,
            StickerFinish.BrushedMetal => StickerTextures.BrushedMetal,
            _ => null,
        },
    };
}
