using QuillCube.Core.Solver;

namespace QuillCube.Screens.Coloring;

/// <summary>What is wrong with a painting no real cube can have, in the player's words, from its verification code.</summary>
public static class PaintingFaults
{
    public const string WRONG_COLOR_COUNT = "颜色数量不对：每种颜色应有 9 个";
    public const string MISSING_EDGE = "有棱块的颜色组合不存在，请检查棱块";
    public const string FLIPPED_EDGE = "有一个棱块翻转了，请检查棱块的颜色";
    public const string MISSING_CORNER = "有角块的颜色组合不存在，请检查角块";
    public const string TWISTED_CORNER = "有一个角块扭转了，请检查角块的颜色";
    public const string SWAPPED_PIECES = "有两个块的位置互换了，请检查是否涂错";
    public const string UNSOLVABLE = "无法求解，请检查颜色";

    /// <summary>The message for a verification code (−1 … −6); any other code gets the general one.</summary>
    public static string Describe(int verifyCode) => verifyCode switch
    {
        -1 => WRONG_COLOR_COUNT,
        -2 => MISSING_EDGE,
        -3 => FLIPPED_EDGE,
        -4 => MISSING_CORNER,
        -5 => TWISTED_CORNER,
        -6 => SWAPPED_PIECES,
        _ => UNSOLVABLE,
    };

    /// <summary>The message for a facelet string the solver turned down.</summary>
    public static string DescribeFacelets(string facelets) => Describe(Tools.Verify(facelets));
}
