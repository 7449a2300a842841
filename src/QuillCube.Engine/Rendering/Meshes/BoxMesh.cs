using System.Numerics;

namespace QuillCube.Engine.Rendering.Meshes;

/// <summary>A box centred on the origin with flat faces: four vertices per face, so each face has its own normal.</summary>
public static class BoxMesh
{
    // One stop at each edge of a face: a single quad, where a rounded box has its grid.
    static readonly (int Side, float Fraction)[] s_faceCorners = [(-1, 1f), (1, 1f)];

    public static Mesh Create(Vector3 size, string name = "Box") => RoundedBoxMesh.Build(size / 2, 0f, s_faceCorners, name);
}
