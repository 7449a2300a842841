namespace QuillCube.Core.Scramble;

/// <summary>Whether an <see cref="AlgorithmBuilder"/> keeps every move or merges and cancels them.</summary>
public enum MergingMode
{
    NoMerging = 0,
    CanonicalizeMoves = 1,
}
