using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Cube3D;

/// <summary>An edge or corner block: one sticker per letter of its name, each finding its facelet from geometry.</summary>
public abstract class MultipleStickerBlock : AbstractBlock
{
    Sticker[] _stickers = [];

    public Sticker[] Stickers => _stickers;

    public abstract int GetStickerNumber();

    /// <summary>
    /// Makes the stickers: sticker <c>i</c> takes the colour named by letter <c>i</c> of the block's name and lies
    /// on the face of the centre of that colour, at the spot the block's position gives on that face.
    /// </summary>
    public void Init(CubeSkinData skinData, IReadOnlyDictionary<string, CenterBlock> centers)
    {
        var name = Name;
        var renderer = GetMeshRenderer();
        _stickers = new Sticker[GetStickerNumber()];
        for (int i = 0; i < _stickers.Length; i++)
        {
            var sticker = new Sticker();
            _stickers[i] = sticker;
            var letter = i < name.Length ? name[i].ToString() : "";
            sticker.Init(skinData.GetColorData(letter), renderer);
            if (!centers.TryGetValue(letter, out var center))
                continue;
            var (a, b) = FaceCoordinates(Transform.LocalPosition, center.FacetOrientation);
            var column = (int)MathF.Round(a / Constants.BLOCK_WIDTH);
            var row = (int)MathF.Round(b / Constants.BLOCK_WIDTH);
            sticker.facetPosition = (CubeFacet)((int)center.Sticker.facetPosition + column - 3 * row);
            sticker.normalAxis = center.Sticker.normalAxis;
        }
    }

    /// <summary>The sticker on the block's side facing the hit point: the axis of its largest coordinate in the cube's frame.</summary>
    public override Sticker? GetHitSticker(Vector3 hitPoint)
    {
        var parent = Transform.Parent;
        var local = parent is null ? hitPoint : parent.WorldToLocalPoint(hitPoint);
        var axis = 0;
        if (MathF.Abs(local.Y) > MathF.Abs(local.X))
            axis = 1;
        if (MathF.Abs(local.Z) > MathF.Abs(axis == 0 ? local.X : local.Y))
            axis = 2;
        foreach (var sticker in _stickers)
        {
            if (sticker.normalAxis == axis)
                return sticker;
        }
        return null;
    }

    public void FillColor(CubeColorData colorData)
    {
        var renderer = GetMeshRenderer();
        foreach (var sticker in _stickers)
            sticker.FillColor(colorData, renderer);
    }

    // Column and row coordinates on a face, seen from outside with the net's orientation.
    static (float A, float B) FaceCoordinates(Vector3 p, CubeFacetOrientation face)
    {
        switch (face)
        {
            case CubeFacetOrientation.U: return (p.X, p.Z);
            case CubeFacetOrientation.R: return (p.Z, p.Y);
            case CubeFacetOrientation.F: return (p.X, p.Y);
            case CubeFacetOrientation.D: return (p.X, -p.Z);
            case CubeFacetOrientation.L: return (-p.Z, p.Y);
            case CubeFacetOrientation.B: return (-p.X, p.Y);
            default:
                Log.Error("Invalid orientation of the center sticker!");
                return (0f, 0f);
        }
    }
}
