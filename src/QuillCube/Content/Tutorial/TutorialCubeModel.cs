using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// A cube of 26 blocks whose stickers show one facelet state (grey where the look hides them), for a tutorial
/// picture. Block meshes are built once for each host and shared by its pictures.
/// </summary>
public static class TutorialCubeModel
{
    // The outward faces in colour-name order (U, R, F, D, L, B) in the cube-local frame.
    static readonly Vector3[] s_faceNormals = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ];
    static readonly BlockShape s_shape = new();
    static readonly PerHost<Block[]> s_blocks = new(DesignBlocks);

    sealed record Block(Vector3 Cell, Mesh Mesh, CubeFacet[] Stickers);

    /// <summary>Builds the cube under <paramref name="parent"/> at <paramref name="centre"/>; its renderers are added to <paramref name="renderers"/>.</summary>
    public static SceneObject Build(FacetCube state, TutorialLook look, Transform parent, Vector3 centre, List<MeshRenderer> renderers)
    {
        var root = new SceneObject("TutorialCube", parent);
        root.Transform.Position = centre;
        foreach (var block in s_blocks.Value)
        {
            var materials = new Material[block.Stickers.Length + 1];
            for (int i = 0; i < block.Stickers.Length; i++)
                materials[i] = TutorialColours.MaterialOf(state, look, block.Stickers[i]);
            materials[^1] = TutorialColours.BodyMaterial;
            var blockObject = root.CreateChild("Block");
            blockObject.Transform.LocalPosition = block.Cell * Constants.BLOCK_WIDTH;
            renderers.Add(blockObject.Add<MeshRenderer>(renderer =>
            {
                renderer.Mesh = block.Mesh;
                renderer.Materials = materials;
            }));
        }
        return root;
    }

    static Block[] DesignBlocks()
    {
        var blocks = new List<Block>(26);
        var builder = new BlockMeshBuilder(s_shape);
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                for (int z = -1; z <= 1; z++)
                {
                    var cell = new Vector3(x, y, z);
                    var normals = s_faceNormals.Where(normal => Vector3.Dot(cell, normal) > 0.5f).ToArray();
                    if (normals.Length == 0)
                        continue;
                    var stickers = normals.Select(normal => CubeFacetGeometry.FindFacet(cell, normal)!.Value).ToArray();
                    blocks.Add(new Block(cell, builder.Build($"tutorial-block-{x}{y}{z}", normals), stickers));
                }
            }
        }
        return [.. blocks];
    }
}
