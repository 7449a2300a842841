using QuillCube.Engine.Mathematics;

namespace QuillCube.Data;

/// <summary>A skin with sticker colours, looked up by their letters.</summary>
public abstract class CubeSkinData : SkinData
{
    public const string COLOR_U = "Y";
    public const string COLOR_R = "R";
    public const string COLOR_F = "B";
    public const string COLOR_D = "W";
    public const string COLOR_L = "O";
    public const string COLOR_B = "G";

    /// <summary>The sticker colours; by default the six standard ones in the face order U, R, F, D, L, B.</summary>
    public CubeColorData[] facetColors =
    [
        new() { colorName = COLOR_U, color = new Color(1f, 0.9216f, 0.0157f, 1f) },
        new() { colorName = COLOR_R, color = new Color(1f, 0f, 0f, 1f) },
        new() { colorName = COLOR_F, color = new Color(0f, 0f, 1f, 1f) },
        new() { colorName = COLOR_D, color = new Color(1f, 1f, 1f, 1f) },
        new() { colorName = COLOR_L, color = new Color(1f, 0.30588236f, 0f, 1f) },
        new() { colorName = COLOR_B, color = new Color(0f, 1f, 0f, 1f) },
    ];

    Dictionary<string, CubeColorData>? _colorMap;

    /// <summary>The colour of that name, or null.</summary>
    public CubeColorData? GetColorData(string colorName)
    {
        if (_colorMap is null)
        {
            _colorMap = new Dictionary<string, CubeColorData>(StringComparer.Ordinal);
            foreach (var colorData in facetColors)
                _colorMap.TryAdd(colorData.colorName, colorData);
        }
        return _colorMap.GetValueOrDefault(colorName);
    }
}
