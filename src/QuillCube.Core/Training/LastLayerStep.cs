namespace QuillCube.Core.Training;

/// <summary>The last layer's two steps of the layer-by-layer speed methods a trainer drills.</summary>
public enum LastLayerStep
{
    /// <summary>Permuting the last layer: its pieces already show the top colour on top.</summary>
    Pll,

    /// <summary>Orienting the last layer: turning its stickers of the top colour up.</summary>
    Oll,
}
