namespace QuillCube.Engine.UI.Controls;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content may be pulled past an end, resisting more the further it goes, and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
    /// <summary>No ends at all.</summary>
    Unrestricted,
}
