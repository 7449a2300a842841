namespace QuillCube.Data;

/// <summary>What a skin is for, as the skin table's filters sort them.</summary>
public enum SkinKind
{
    /// <summary>The 3×3×3 cube (三阶).</summary>
    ThreeByThree,
    /// <summary>A cube bigger than 3×3×3 (高阶).</summary>
    HigherOrder,
    /// <summary>A puzzle of another shape (异形).</summary>
    Shaped,
    /// <summary>None of the filters' kinds (the 2×2×2 cube): shown under 全部 only.</summary>
    Other,
}
