using System.Numerics;

namespace QuillCube.Engine.Rendering.Meshes;

/// <summary>
/// The six faces of an axis-aligned box, each as its outward normal and the directions that are
/// right and up for someone looking at the face from outside. A grid laid out along them and split
/// into triangles (lower-left, upper-left, upper-right) winds clockwise seen from outside, which is
/// the engine's front-face winding.
/// </summary>
internal static class BoxFaces
{
    public readonly record struct Face(Vector3 Normal, Vector3 Right, Vector3 Up);

    public static readonly Face[] ALL = Make();

    static Face[] Make()
    {
        (Vector3 Normal, Vector3 Up)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        // In a left-handed frame the viewer's right is up × forward, and the viewer looks along -normal.
        return faces.Select(f => new Face(f.Normal, Vector3.Cross(f.Normal, f.Up), f.Up)).ToArray();
    }

    /// <summary>Indices of the two triangles of grid cell (i, j) in a face grid <paramref name="columns"/> points wide.</summary>
    public static void AddCell(List<int> indices, int first, int columns, int i, int j)
    {
        int lowerLeft = first + j * columns + i, upperLeft = lowerLeft + columns;
        indices.AddRange([lowerLeft, upperLeft, upperLeft + 1, lowerLeft, upperLeft + 1, lowerLeft + 1]);
    }
}
