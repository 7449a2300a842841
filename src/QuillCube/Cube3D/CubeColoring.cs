using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>
/// The block and sticker model of a cube object for colour input: every child block gets a block behaviour
/// and every visible face a sticker that knows its facelet. Misfits of the template are logged and assembly
/// goes on with what it found. The painting is read back as a facelet string: each sticker is named by the
/// face whose centre has its colour.
/// </summary>
public sealed class CubeColoring : Behaviour
{
    const int FACELET_COUNT = 54;

    CubeColorData? _backgroundColor;
    readonly Dictionary<string, CenterBlock> _centerBlocks = new(StringComparer.Ordinal);
    readonly List<MultipleStickerBlock> _otherBlocks = new(20);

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
        foreach (var block in _otherBlocks)
            block.Init(skinData, _centerBlocks);
    }

    /// <summary>Turns every sticker that can be painted to the background colour.</summary>
    public void FillBackgroundColor()
    {
        if (_backgroundColor is null)
            return;
        foreach (var block in _otherBlocks)
            block.FillColor(_backgroundColor);
    }

    /// <summary>
    /// The painting as a facelet string; a sticker still in the background colour (or in a colour no centre has)
    /// leaves a character of code 0 at its place.
    /// </summary>
    public string GetFacelets()
    {
        var facelets = new char[FACELET_COUNT];
        foreach (var center in _centerBlocks.Values)
            facelets[(int)center.Sticker.facetPosition] = center.Facelet;
        foreach (var block in _otherBlocks)
        {
            foreach (var sticker in block.Stickers)
                facelets[(int)sticker.facetPosition] = GetFacelet(sticker.ColorName);
        }
        return new string(facelets);
    }

    /// <summary>The face letter of the centre of that colour, or the character of code 0.</summary>
    public char GetFacelet(string? colorName) =>
        colorName is not null && _centerBlocks.TryGetValue(colorName, out var center) ? center.Facelet : '\0';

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

    /// <summary>
    /// Paints every sticker that can be painted as a facelet string says (the centres keep their colours); a letter
    /// that names no face leaves its sticker in the background colour.
    /// </summary>
    public void PaintFacelets(string facelets)
    {
        ArgumentNullException.ThrowIfNull(facelets);
        foreach (var block in _otherBlocks)
        {
            var renderer = block.GetMeshRenderer();
            foreach (var sticker in block.Stickers)
            {
                var index = (int)sticker.facetPosition;
                var colour = index < facelets.Length ? GetFaceColor(facelets[index]) : null;
                if ((colour ?? _backgroundColor) is { } paint)
                    sticker.FillColor(paint, renderer);
            }
        }
    }

    /// <summary>How many stickers that can be painted have that colour.</summary>
    public int CountPainted(CubeColorData colorData)
    {
        var count = 0;
        foreach (var block in _otherBlocks)
        {
            foreach (var sticker in block.Stickers)
            {
                if (sticker.IsColor(colorData))
                    count++;
            }
        }
        return count;
    }
}
