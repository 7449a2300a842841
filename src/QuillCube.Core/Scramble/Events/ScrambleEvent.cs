namespace QuillCube.Core.Scramble.Events;

/// <summary>
/// A WCA event that has scrambles: its id ("333", "pyram" …), its Chinese name, and the puzzle that
/// scrambles it, or null while the event is reserved but its scrambler is still to come.
/// </summary>
public sealed record ScrambleEvent(string Id, string ChineseName, Func<Puzzle>? CreatePuzzle)
{
    public bool HasScrambler => CreatePuzzle != null;
}
