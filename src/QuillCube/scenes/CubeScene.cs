using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Rendering.Meshes;

namespace QuillCube.Scenes;

/// <summary>
/// A lit 3×3×3 cube of 26 rounded dark blocks with coloured stickers on the night sky, spun by dragging.
/// Cube-local frame: R towards +x, U towards +y, F towards −z; blocks sit at −2, 0 and 2.
/// </summary>
public static class CubeScene
{
    public const string NAME = "cube";

    const float BLOCK_SIZE = 1.94f;
    const float STICKER_SIZE = 1.64f;
    const float STICKER_THICKNESS = 0.06f;

    /// <summary>Sticker colours by face direction, the classic scheme.</summary>
    public static readonly (Vector3 Normal, Color Color)[] FACES =
    [
        (Vector3.UnitY, Color.FromBytes(0xF4, 0xF4, 0xF0)),   // U white
        (-Vector3.UnitZ, Color.FromBytes(0x16, 0xA8, 0x4C)),  // F green
        (Vector3.UnitX, Color.FromBytes(0xD3, 0x23, 0x2F)),   // R red
        (Vector3.UnitZ, Color.FromBytes(0x1D, 0x5B, 0xD6)),   // B blue
        (-Vector3.UnitX, Color.FromBytes(0xFF, 0x7A, 0x1A)),  // L orange
        (-Vector3.UnitY, Color.FromBytes(0xFF, 0xD5, 0x00)),  // D yellow
    ];

    public static void Build()
    {
        SceneBackdrop.NightSky = true;

        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(11.5f, 13.5f, -24.5f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.ClearFlags = CameraClearFlags.DepthOnly;
            c.IsMain = true;
        });

        // Lit from above-left, a little from the front.
        var light = new SceneObject("Light");
        light.Transform.Position = new Vector3(-6f, 10f, -4f);
        light.Transform.LookAt(Vector3.Zero);
        light.Add<DirectionalLight>(l => l.Intensity = 0.95f);

        var cube = new SceneObject("Cube");
        BuildBlocks(cube);
        cube.Add<DragSpin>();
    }

    static void BuildBlocks(SceneObject cube)
    {
        var blockMesh = RoundedBoxMesh.Create(new Vector3(BLOCK_SIZE), 0.24f, 3, "Block");
        var stickerMesh = RoundedTileMesh.Create(STICKER_SIZE, STICKER_SIZE, STICKER_THICKNESS, 0.26f, 4, "Sticker");
        var body = new Material("Block", Color.FromBytes(0x17, 0x19, 0x20)) { SpecularStrength = 0.35f, Shininess = 40f };
        var stickers = FACES.Select(f => new Material("Sticker", f.Color) { SpecularStrength = 0.45f, Shininess = 56f }).ToArray();

        for (var x = -2; x <= 2; x += 2)
        for (var y = -2; y <= 2; y += 2)
        for (var z = -2; z <= 2; z += 2)
        {
            if (x == 0 && y == 0 && z == 0)
                continue;
            var position = new Vector3(x, y, z);
            var block = cube.CreateChild($"Block {x} {y} {z}");
            block.Transform.LocalPosition = position;
            block.Add<MeshRenderer>(r =>
            {
                r.Mesh = blockMesh;
                r.Materials = [body];
            });
            for (var face = 0; face < FACES.Length; face++)
            {
                var normal = FACES[face].Normal;
                if (Vector3.Dot(position, normal) < 1.5f)
                    continue;
                var sticker = block.CreateChild("Sticker");
                sticker.Transform.LocalPosition = normal * (BLOCK_SIZE / 2 + STICKER_THICKNESS / 2 - 0.01f);
                // The tile's face looks along its −z: turn its +z into the block.
                var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
                sticker.Transform.LookAt(block.Transform.Position, up);
                var material = stickers[face];
                sticker.Add<MeshRenderer>(r =>
                {
                    r.Mesh = stickerMesh;
                    r.Materials = [material];
                });
            }
        }
    }
}
