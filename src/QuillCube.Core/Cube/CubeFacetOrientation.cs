namespace QuillCube.Core.Cube;

/// <summary>The six faces of the cube; the value is also the face's index in a facelet string.</summary>
public enum CubeFacetOrientation
{
    U = 0,
    R = 1,
    F = 2,
    D = 3,
    L = 4,
    B = 5,
}
