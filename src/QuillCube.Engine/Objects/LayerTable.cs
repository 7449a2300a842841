using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Objects;

/// <summary>
/// The 32 object layers and the running host's names for them (<see cref="LayerNames"/>). Masks have bit
/// <c>1 &lt;&lt; layer</c> set for each layer they accept.
/// </summary>
public static class LayerTable
{
    public const int COUNT = 32;
    public const int DEFAULT = 0;
    public const int UI = 5;
    public const int ALL_LAYERS = ~0;

    static LayerNames Names => EngineContext.Current.Layers;

    public static bool IsValidIndex(int layer) => layer is >= 0 and < COUNT;

    /// <inheritdoc cref="LayerNames.FromName"/>
    public static int FromName(string name) => Names.FromName(name);

    /// <inheritdoc cref="LayerNames.ToName"/>
    public static string? ToName(int layer) => Names.ToName(layer);

    /// <inheritdoc cref="LayerNames.MaskOf"/>
    public static int MaskOf(params string[] names) => Names.MaskOf(names);

    /// <inheritdoc cref="LayerNames.Define"/>
    public static void Define(int layer, string name) => Names.Define(layer, name);
}
