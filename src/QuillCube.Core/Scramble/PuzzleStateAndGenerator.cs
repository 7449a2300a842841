namespace QuillCube.Core.Scramble;

/// <summary>A puzzle position together with the move text that produces it from the solved state.</summary>
public sealed class PuzzleStateAndGenerator(Puzzle.PuzzleState state, string generator)
{
    public Puzzle.PuzzleState State { get; } = state;

    public string Generator { get; } = generator;
}
