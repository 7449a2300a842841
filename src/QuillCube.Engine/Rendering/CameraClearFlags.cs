namespace QuillCube.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, to the camera's clear colour.</summary>
    SolidColor,

    /// <summary>Depth only: draws over what cameras of lower depth drew.</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    Nothing,
}
