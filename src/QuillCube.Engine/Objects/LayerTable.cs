using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Objects;

/// <summary>
/// The 32 object layers and their names. Built in: "Default" (0) and "UI" (5); the app names its own layers in its
/// engine options. Masks have bit <c>1 &lt;&lt; layer</c> set for each layer they accept.
/// </summary>
public static class LayerTable
{
    public const int COUNT = 32;
    public const int DEFAULT = 0;
    public const int UI = 5;
    public const int ALL_LAYERS = ~0;

    static readonly string?[] s_names = new string?[COUNT];

    static LayerTable() => Reset();

    public static bool IsValidIndex(int layer) => layer is >= 0 and < COUNT;

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public static int FromName(string name) => Array.IndexOf(s_names, name);

    /// <summary>The name of a layer, or null for an unnamed or invalid index.</summary>
    public static string? ToName(int layer) => IsValidIndex(layer) ? s_names[layer] : null;

    /// <summary>A mask of the named layers; an unknown name is logged and left out.</summary>
    public static int MaskOf(params string[] names)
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
    public static void Define(int layer, string name)
    {
        var existing = FromName(name);
        if (!IsValidIndex(layer) || (existing >= 0 && existing != layer))
        {
            Log.Error($"Layer {layer} cannot be named \"{name}\": the index is out of range or the name is taken.");
            return;
        }
        s_names[layer] = name;
    }

    internal static void Reset()
    {
        Array.Clear(s_names);
        s_names[DEFAULT] = "Default";
        s_names[UI] = "UI";
        foreach (var (layer, name) in EngineServices.Options.Layers)
            Define(layer, name);
    }
}
