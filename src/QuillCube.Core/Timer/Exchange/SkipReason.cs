namespace QuillCube.Core.Timer.Exchange;

/// <summary>Why a line or solve of a file was not taken.</summary>
public enum SkipReason
{
    /// <summary>It does not have the fields of a solve (a missing field, a word where a number belongs, an unknown penalty).</summary>
    Malformed,
}
