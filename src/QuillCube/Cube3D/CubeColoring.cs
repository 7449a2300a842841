using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>
/// The block and sticker model of a cube object for colour input: every child block gets a block behaviour
/// and every visible face a sticker that knows its facelet. Misfits of the template are logged and assembly
/// goes on with what it found.
/// </summary>
public sealed class CubeColoring : Behaviour
{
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
}
