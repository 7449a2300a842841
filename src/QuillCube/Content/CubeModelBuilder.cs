using System.Numerics;
using System.Runtime.CompilerServices;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// Makes a skin's cube template: a root with the 26 visible blocks at −2, 0, 2, each named by its sticker
/// colours (faces in the order U, R, F, D, L, B), drawn with one body material and one material slot per
/// sticker, and hittable on the "CubeHit" layer. The meshes are built once per template and shared by its copies
/// while any copy lives; once the last is gone (a skin's preview cube after its picture is taken) they may be collected,
/// and the next copy builds them again. The template prepares them on a worker thread when asked.
/// </summary>
public static class CubeModelBuilder
{
    public const string ROOT_NAME = "Cube";

    // The outward faces in colour-name order, with their normals in the cube's frame (R +x, U +y, F −z).
    static readonly Vector3[] s_faceNormals = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ];

    /// <summary>A template of the cube in the skin's colours (its <c>facetColors</c> in the face order U, R, F, D, L, B).</summary>
    public static Template CreateTemplate(string name, BlockShape shape, Material bodyMaterial, CubeSkinData skin)
    {
        var design = new SharedBlocks(() => DesignBlocks(name, shape, bodyMaterial, skin));
        // Each copy's root keeps its blocks alive, so the meshes live exactly as long as a copy does.
        var holders = new ConditionalWeakTable<SceneObject, Block[]>();
        return new Template(name, () =>
        {
            var blocks = design.Get();
            var root = new SceneObject(ROOT_NAME);
            holders.Add(root, blocks);
            foreach (var block in blocks)
            {
                var blockObject = root.CreateChild(block.Name);
                blockObject.Transform.LocalPosition = block.Position;
                blockObject.Layer = Layers.CubeHit;
                blockObject.Add<MeshRenderer>(renderer =>
                {
                    renderer.Mesh = block.Mesh;
                    renderer.Materials = block.Materials;
                });
                // The whole cell, so no ray slips between two blocks.
                blockObject.Add<BoxCollider>(collider =>
                {
                    collider.Center = Vector3.Zero;
                    collider.Size = new Vector3(Constants.BLOCK_WIDTH);
                });
            }
            return root;
        }, prepare: design.Get);
    }

    /// <summary>The blocks of one skin's cube, made on first use on whichever thread asks first; the others wait for them.</summary>
    sealed class SharedBlocks(Func<Block[]> design)
    {
        readonly WeakReference<Block[]?> _blocks = new(null);
        readonly Lock _lock = new();

        public Block[] Get()
        {
            lock (_lock)
            {
                if (!_blocks.TryGetTarget(out var blocks))
                {
                    blocks = design();
                    _blocks.SetTarget(blocks);
                }
                return blocks;
            }
        }
    }

    sealed record Block(string Name, Vector3 Position, Mesh Mesh, Material[] Materials);

    static Block[] DesignBlocks(string name, BlockShape shape, Material bodyMaterial, CubeSkinData skin)
    {
        var blocks = new List<Block>(26);
        var normals = new List<Vector3>(3);
        var builder = new BlockMeshBuilder(shape);
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                for (int z = -1; z <= 1; z++)
                {
                    if (x == 0 && y == 0 && z == 0)
                        continue;
                    var cell = new Vector3(x, y, z);
                    normals.Clear();
                    var letters = "";
                    var materials = new List<Material>(4);
                    for (int face = 0; face < s_faceNormals.Length; face++)
                    {
                        if (Vector3.Dot(cell, s_faceNormals[face]) < 0.5f)
                            continue;
                        var colour = skin.facetColors[face];
                        letters += colour.colorName;
                        normals.Add(s_faceNormals[face]);
                        materials.Add(colour.colorMaterial ?? bodyMaterial);
                    }
                    materials.Add(bodyMaterial);
                    var mesh = builder.Build($"{name}-{letters}", normals);
                    blocks.Add(new Block(letters, cell * Constants.BLOCK_WIDTH, mesh, materials.ToArray()));
                }
            }
        }
        return blocks.ToArray();
    }
}
