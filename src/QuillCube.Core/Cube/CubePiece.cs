namespace QuillCube.Core.Cube;

/// <summary>One edge or corner place of the cube and its stickers (in the order of the piece tables).</summary>
public readonly record struct CubePiece(bool IsCorner, int Position)
{
    public static CubePiece Edge(CubeEdge edge) => new(false, (int)edge);

    public static CubePiece Corner(CubeCorner corner) => new(true, (int)corner);

    /// <summary>The facelets of the place: two for an edge, three for a corner.</summary>
    public IReadOnlyList<CubeFacet> Facets => IsCorner ? CubeUtils.CORNER_FACETS[Position] : CubeUtils.EDGE_FACETS[Position];

    /// <summary>The faces the place lies between.</summary>
    public IReadOnlyList<CubeFacetOrientation> Faces => IsCorner ? CubeUtils.CORNER_ORIENTATIONS[Position] : CubeUtils.EDGE_ORIENTATIONS[Position];

    public override string ToString() => IsCorner ? ((CubeCorner)Position).ToString() : ((CubeEdge)Position).ToString();
}
