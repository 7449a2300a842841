namespace QuillCube.Core.Cube;

/// <summary>A suggested repair of a painting: what to do, to which pieces, and the painting it leads to.</summary>
public sealed record PaintingFix(PaintingFixKind Kind, IReadOnlyList<CubePiece> Pieces, string Facelets, IReadOnlyList<CubeFacet> ChangedFacets);
