namespace QuillCube.Core.Scramble;

/// <summary>
/// Where an appended move lands in a builder's move list: at <see cref="Index"/>, as <see cref="Move"/>,
/// or cancelling the move there when <see cref="Move"/> is null.
/// </summary>
public sealed class IndexAndMove(int index, string? move)
{
    public int Index { get; } = index;

    public string? Move { get; } = move;

    public override string ToString() => "{ index: " + Index + " move: " + Move + " }";
}
