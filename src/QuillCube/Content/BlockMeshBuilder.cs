using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Rendering.Meshes;

namespace QuillCube.Content;

/// <summary>
/// Builds the mesh of one cube block: the face of one rounded sticker tile per outward face (sub-meshes 0, 1, … in
/// the order the faces are given), so each sticker has its own material slot, then the rounded body with the
/// tiles' walls (the last sub-mesh): a tile's edge seen at a grazing angle shows the body's plastic, not a
/// sliver of the sticker's colour. Tile faces come first so they are drawn first: the body behind them then
/// fails the depth test instead of being shaded and painted over, which matters on software renderers.
/// One builder serves every block of a shape: the rounded body and tile are made once and placed for each block.
/// </summary>
public sealed class BlockMeshBuilder(BlockShape shape)
{
    const int BODY_SEGMENTS = 4;
    const int TILE_CORNER_SEGMENTS = 6;
    // The tile's open back sinks this far into the body, so no seam shows under its edge.
    const float TILE_SINK = 0.01f;

    readonly Mesh _body = RoundedBoxMesh.Create(new Vector3(shape.BodySize), shape.BodyRadius, BODY_SEGMENTS);
    readonly Mesh _tile = RoundedTileMesh.Create(shape.TileSize, shape.TileSize, shape.TileThickness, shape.TileRadius, TILE_CORNER_SEGMENTS);

    /// <summary>The mesh of a block whose stickers face <paramref name="stickerNormals"/> (unit axis vectors), in order.</summary>
    public Mesh Build(string name, IReadOnlyList<Vector3> stickerNormals)
    {
        var bodySlot = stickerNormals.Count;
        var parts = new List<(Mesh, Quaternion, Vector3, int[])>(stickerNormals.Count + 1);
        for (int slot = 0; slot < stickerNormals.Count; slot++)
        {
            var normal = stickerNormals[slot];
            // The tile faces its −z: turn its +z into the block, keeping its top towards the top of the face.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ * normal.Y : Vector3.UnitY;
            var rotation = Rotations.LookRotation(-normal, up);
            var offset = normal * (shape.BodySize / 2f + shape.TileThickness / 2f - TILE_SINK);
            // The tile's face (its sub-mesh 0) takes the sticker's slot, its walls (sub-mesh 1) the body's.
            parts.Add((_tile, rotation, offset, [slot, bodySlot]));
        }
        parts.Add((_body, Quaternion.Identity, Vector3.Zero, [bodySlot]));
        return MeshCombiner.Combine(name, bodySlot + 1, parts);
    }
}
