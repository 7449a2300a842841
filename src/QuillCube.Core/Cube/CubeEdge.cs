/*
 * Numbers the edges in the row order of CubeUtils.EDGE_FACETS; reorder both together.
 */
namespace QuillCube.Core.Cube;

/// <summary>The twelve edge positions.</summary>
public enum CubeEdge
{
    UR = 0,
    UF = 1,
    UL = 2,
    UB = 3,
    DR = 4,
    DF = 5,
    DL = 6,
    DB = 7,
    FR = 8,
    FL = 9,
    BL = 10,
    BR = 11,
}
