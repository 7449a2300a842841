namespace QuillCube.Core.Cube;

/// <summary>The eight corner positions, named by their faces clockwise from the U or D face.</summary>
public enum CubeCorner
{
    URF = 0,
    UFL = 1,
    ULB = 2,
    UBR = 3,
    DFR = 4,
    DLF = 5,
    DBL = 6,
    DRB = 7,
}
