namespace QuillCube.Core.Timer.Exchange;

/// <summary>Why a line or solve of a file was not taken.</summary>
public enum SkipReason
{
    /// <summary>It does not have the fields of a solve (a missing field, a word where a number belongs).</summary>
    Malformed,
    /// <summary>A time no solve can have (see <see cref="PossibleTime"/>): 0, 1 ms, a negative time, NaN, 9.2e18 ms …</summary>
    ImpossibleTime,
    /// <summary>A penalty that is neither none, +2 nor DNF.</summary>
    UnknownPenalty,
}
