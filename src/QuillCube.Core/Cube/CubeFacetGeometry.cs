using System.Numerics;

namespace QuillCube.Core.Cube;

/// <summary>
/// Where each facelet sits, in the cube-local frame (R toward +x, U toward +y, F toward −z): the cell of its
/// piece (coordinates −1, 0, 1) and the outward normal of its face. Turning a facelet state and drawing one on
/// a cube of blocks both start from here.
/// </summary>
public static class CubeFacetGeometry
{
    const int FACELET_COUNT = 54;

    static readonly Vector3[] s_cells = new Vector3[FACELET_COUNT];
    static readonly Vector3[] s_normals = new Vector3[FACELET_COUNT];

    static CubeFacetGeometry()
    {
        for (int face = 0; face < 6; face++)
        {
            for (int k = 0; k < 9; k++)
            {
                // Row r from the top of the face as the net shows it, column c from its left.
                float r = k / 3, c = k % 3;
                (s_cells[face * 9 + k], s_normals[face * 9 + k]) = (CubeFacetOrientation)face switch
                {
                    CubeFacetOrientation.U => (new Vector3(c - 1, 1, 1 - r), Vector3.UnitY),
                    CubeFacetOrientation.R => (new Vector3(1, 1 - r, c - 1), Vector3.UnitX),
                    CubeFacetOrientation.F => (new Vector3(c - 1, 1 - r, -1), -Vector3.UnitZ),
                    CubeFacetOrientation.D => (new Vector3(c - 1, -1, r - 1), -Vector3.UnitY),
                    CubeFacetOrientation.L => (new Vector3(-1, 1 - r, 1 - c), -Vector3.UnitX),
                    _ => (new Vector3(1 - c, 1 - r, 1), Vector3.UnitZ),
                };
            }
        }
    }

    /// <summary>The cell of the piece that carries the facelet, each coordinate −1, 0 or 1.</summary>
    public static Vector3 GetCell(CubeFacet facet) => s_cells[(int)facet];

    /// <summary>The outward normal of the facelet's face, a unit axis.</summary>
    public static Vector3 GetNormal(CubeFacet facet) => s_normals[(int)facet];

    /// <summary>The facelet at a cell facing along a normal, or null when no sticker is there.</summary>
    public static CubeFacet? FindFacet(Vector3 cell, Vector3 normal)
    {
        for (int i = 0; i < FACELET_COUNT; i++)
        {
            if (Vector3.DistanceSquared(s_cells[i], cell) < 0.01f && Vector3.DistanceSquared(s_normals[i], normal) < 0.01f)
                return (CubeFacet)i;
        }
        return null;
    }
}
