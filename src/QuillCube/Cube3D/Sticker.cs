using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Cube3D;

/// <summary>One visible face of a block: the facelet it occupies in the solved arrangement and its colour.</summary>
public sealed class Sticker
{
    /// <summary>The facelet this sticker occupies in the solved arrangement.</summary>
    public CubeFacet facetPosition;
    /// <summary>Axis of the sticker's face normal in the cube's frame: 0 = x, 1 = y, 2 = z.</summary>
    public int normalAxis;
    /// <summary>False for centre stickers, which keep their colour.</summary>
    public bool canFillColor = true;

    int _materialIndex = -1;
    CubeColorData? _colorData;

    public string? ColorName => _colorData?.colorName;

    /// <summary>The sticker's slot in its block's material list, −1 when its colour's material is not there.</summary>
    public int MaterialIndex => _materialIndex;

    /// <summary>Takes its colour and finds its slot: the first material of the list that is the colour's material.</summary>
    public void Init(CubeColorData? colorData, MeshRenderer? renderer)
    {
        _colorData = colorData;
        _materialIndex = -1;
        if (renderer is null || colorData?.colorMaterial is null)
            return;
        for (int i = 0; i < renderer.MaterialCount; i++)
        {
            if (renderer.GetMaterial(i) == colorData.colorMaterial)
            {
                _materialIndex = i;
                return;
            }
        }
    }

    public CubeColorData? GetColorData() => _colorData;

    /// <summary>True when the sticker's colour is that very colour record.</summary>
    public bool IsColor(CubeColorData? colorData) => colorData is not null && ReferenceEquals(_colorData, colorData);

    /// <summary>Repaints the sticker; a centre sticker keeps its colour. The slot found at start stays its slot.</summary>
    public void FillColor(CubeColorData colorData, MeshRenderer? meshRenderer)
    {
        if (!canFillColor)
            return;
        _colorData = colorData;
        if (meshRenderer is not null && _materialIndex >= 0 && _materialIndex < meshRenderer.MaterialCount && colorData.colorMaterial is not null)
            meshRenderer.SetMaterial(_materialIndex, colorData.colorMaterial);
        else
            Log.Error("Invalid index: " + _materialIndex + "; Facet: " + facetPosition);
    }
}
