/*
 * Finds a centre block's face from its local position and its colour from its name; `Init` must
 * run before the sticker's facet or the face letter means anything.
 */
using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Cube3D;

/// <summary>A centre block: one sticker, fixed to its face.</summary>
public sealed class CenterBlock : AbstractBlock
{
    /// <summary>
    /// Indexed by the numeric value of `CubeFacetOrientation`, so both must keep the same order.
    /// </summary>
    const string FACE_LETTERS = "URFDLB";

    readonly Sticker _sticker = new();
    CubeFacetOrientation _facetOrientation;

    public Sticker Sticker => _sticker;

    public CubeFacetOrientation FacetOrientation => _facetOrientation;

    /// <summary>The face letter, "U" … "B".</summary>
    public char Facelet => FACE_LETTERS[(int)_facetOrientation];

    public override Sticker GetHitSticker(Vector3 hitPoint) => _sticker;

    /// <summary>Takes the colour named by the block and finds its face from the block's position.</summary>
    public void Init(CubeSkinData skinData)
    {
        _sticker.Init(skinData.GetColorData(Name), GetMeshRenderer());
        // A centre is off the middle on one axis only, so one test matches: (0, 2, 0) gives U5,
        // axis 1.
        var p = Transform.LocalPosition;
        const float SAFE = Constants.CENTER_BLOCK_SAFE_POSITION;
        if (p.X > SAFE) Place(CubeFacet.R5, 0);
        else if (p.X < -SAFE) Place(CubeFacet.L5, 0);
        else if (p.Y > SAFE) Place(CubeFacet.U5, 1);
        else if (p.Y < -SAFE) Place(CubeFacet.D5, 1);
        else if (p.Z > SAFE) Place(CubeFacet.B5, 2);
        else if (p.Z < -SAFE) Place(CubeFacet.F5, 2);
        else Log.Error("Failed to get the center facet position: " + p);
        _sticker.canFillColor = false;
        // Facets are numbered nine to a face, so the division gives the face: R5 lies in the
        // second nine, giving 1, 'R'.
        _facetOrientation = (CubeFacetOrientation)((int)_sticker.facetPosition / 9);
    }

    void Place(CubeFacet facet, int axis)
    {
        _sticker.facetPosition = facet;
        _sticker.normalAxis = axis;
    }
}
