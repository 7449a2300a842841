using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>
/// The block and sticker model of a cube object for colour input: every child block gets a block behaviour
/// and every visible face a sticker that knows its facelet. Misfits of the template are logged and assembly
/// goes on with what it found. The painting itself is <see cref="Painting"/>: the stickers show it, each in the
/// colour of the centre of the face it names, or in the background colour while unpainted.
/// </summary>
public sealed class CubeColoring : Behaviour
{
    CubeColorData? _backgroundColor;
    readonly Dictionary<string, CenterBlock> _centerBlocks = new(StringComparer.Ordinal);
    readonly List<MultipleStickerBlock> _otherBlocks = new(20);
    readonly Dictionary<CubeFacet, (Sticker Sticker, MultipleStickerBlock Block)> _stickers = [];

    public CubeColoring() => Painting.FaceletChanged += Show;

    /// <summary>What the player has painted; the stickers follow it.</summary>
    public PaintedCube Painting { get; } = new();

    /// <summary>The colour of an unpainted sticker.</summary>
    public CubeColorData? BackgroundColor => _backgroundColor;

    public IReadOnlyDictionary<string, CenterBlock> CenterBlocks => _centerBlocks;

    /// <summary>The 20 edge and corner blocks in child order.</summary>
    public IReadOnlyList<MultipleStickerBlock> OtherBlocks => _otherBlocks;

    public void Init(CubeSkinData skinData)
    {
        _backgroundColor = skinData.backgroundColor;
        _centerBlocks.Clear();
        _otherBlocks.Clear();
        int edges = 0, corners = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Owner;
            switch (child.Name.Length)
            {
                case 1:
                    _centerBlocks[child.Name] = child.Get<CenterBlock>() ?? child.Add<CenterBlock>();
                    break;
                case 2:
                    _otherBlocks.Add(child.Get<EdgeBlock>() ?? child.Add<EdgeBlock>());
                    edges++;
                    break;
                case 3:
                    _otherBlocks.Add(child.Get<CornerBlock>() ?? child.Add<CornerBlock>());
                    corners++;
                    break;
                default:
                    Log.Info("Unhandled name: " + child.Name);
                    break;
            }
        }
        if (_centerBlocks.Count != 6)
            Log.Error("Center count is not 6! " + _centerBlocks.Count);
        foreach (var center in _centerBlocks.Values)
            center.Init(skinData);
        if (edges != 12)
            Log.Error("Edge count is not 12! " + edges);
        if (corners != 8)
            Log.Error("Corner count is not 8! " + corners);
        _stickers.Clear();
        foreach (var block in _otherBlocks)
        {
            block.Init(skinData, _centerBlocks);
            foreach (var sticker in block.Stickers)
                _stickers[sticker.facetPosition] = (sticker, block);
        }
    }

    /// <summary>Unpaints the painting: every sticker that can be painted turns to the background colour.</summary>
    public void FillBackgroundColor()
    {
        Painting.Clear();
        foreach (var facet in _stickers.Keys)
            Show(facet);
    }

    /// <summary>The painting as a facelet string; an unpainted sticker leaves a character of code 0 at its place.</summary>
    public string GetFacelets() => Painting.ToFacelets();

    /// <summary>The face letter of the centre of that colour, or the character of code 0.</summary>
    public char GetFacelet(string? colorName) =>
        colorName is not null && _centerBlocks.TryGetValue(colorName, out var center) ? center.Facelet : '\0';

    /// <summary>The face whose centre has that colour, or null.</summary>
    public CubeFacetOrientation? FaceOf(CubeColorData colorData) =>
        _centerBlocks.TryGetValue(colorData.colorName, out var center) ? center.FacetOrientation : null;

    /// <summary>The colour of the centre on the face of that letter, or null.</summary>
    public CubeColorData? GetFaceColor(char facelet)
    {
        foreach (var center in _centerBlocks.Values)
        {
            if (center.Facelet == facelet)
                return center.Sticker.GetColorData();
        }
        return null;
    }

    // A sticker shows the colour of the centre its facelet names, or the background while unpainted.
    void Show(CubeFacet facet)
    {
        if (!_stickers.TryGetValue(facet, out var place))
            return;
        var colour = Painting[facet] is { } face ? GetFaceColor(CubeUtils.FACELET_CHAR[(int)face]) : null;
        if ((colour ?? _backgroundColor) is { } paint)
            place.Sticker.FillColor(paint, place.Block.GetMeshRenderer());
    }
}
