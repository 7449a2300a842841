namespace QuillCube.Core.Scramble;

/// <summary>The puzzles the scramble service can scramble.</summary>
public enum WCAPuzzleType
{
    TwoByTwo = 0,
    ThreeByThree = 1,
}
