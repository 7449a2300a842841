namespace QuillCube.Cli.Commands;

/// <summary>What the solver's answers and verification codes mean, in Chinese and English.</summary>
public static class SolverMessages
{
    /// <summary>The meaning of a verification code (0, or −1 … −6).</summary>
    public static string Verification(int code) => code switch
    {
        0 => "魔方状态有效，可以还原 / a real cube can be in this state",
        -1 => "魔方字符串格式错误：需要 54 个字符，六个中心各不相同，每种颜色 9 个 / malformed facelets: 54 characters, six distinct centres, nine of each colour",
        -2 => "棱块不完整：有的棱块缺失或重复 / not all 12 edges exist: some edge is missing or repeated",
        -3 => "有一个棱块被翻转了 / one edge is flipped",
        -4 => "角块不完整：有的角块缺失或重复 / not all 8 corners exist: some corner is missing or repeated",
        -5 => "有一个角块被扭转了 / one corner is twisted",
        -6 => "奇偶错误：两个角块或两个棱块被交换了 / parity error: two corners or two edges are exchanged",
        _ => "未知的校验结果 / unknown verification code",
    };

    /// <summary>The meaning of a solver answer "Error N".</summary>
    public static string Error(string answer) => answer switch
    {
        "Error 7" => "在步数限制内找不到解 / no solution within the move limit",
        "Error 8" => "时间用完，还没有找到解 / the time budget ran out before a solution was found",
        "Error 9" => "轴限制不是一个转动的名字 / an axis restriction is not a move name",
        _ when answer.StartsWith("Error ", StringComparison.Ordinal) && int.TryParse(answer[6..], out var code) && code is >= 1 and <= 6
            => Verification(-code),
        _ => "未知的错误 / unknown error",
    };
}
