using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Objects;

/// <summary>
/// A host's names of the 32 object layers (reached through <see cref="LayerTable"/>). Built in: "Default" (0) and "UI" (5); the app names its own layers in its
/// engine options. Masks have bit <c>1 &lt;&lt; layer</c> set for each layer they accept.
/// </summary>
public sealed class LayerNames
{

    readonly string?[] _names = new string?[LayerTable.COUNT];

    internal LayerNames(EngineOptions options) => Name(options);

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public int FromName(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of a layer, or null for an unnamed or invalid index.</summary>
    public string? ToName(int layer) => LayerTable.IsValidIndex(layer) ? _names[layer] : null;

    /// <summary>A mask of the named layers; an unknown name is logged and left out.</summary>
    public int MaskOf(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            var layer = FromName(name);
            if (layer < 0)
                Log.Error($"No layer is named \"{name}\"; it is left out of the mask.");
            else
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer; the name must not be in use by another layer.</summary>
    public void Define(int layer, string name)
    {
        var existing = FromName(name);
        if (!LayerTable.IsValidIndex(layer) || (existing >= 0 && existing != layer))
        {
            Log.Error($"Layer {layer} cannot be named \"{name}\": the index is out of range or the name is taken.");
            return;
        }
        _names[layer] = name;
    }

    /// <summary>Names the built-in layers and those of the app's options, forgetting any named before.</summary>
    internal void Name(EngineOptions options)
    {
        Array.Clear(_names);
        _names[LayerTable.DEFAULT] = "Default";
        _names[LayerTable.UI] = "UI";
        foreach (var (layer, name) in options.Layers)
            Define(layer, name);
    }
}
