namespace QuillCube.Core.Scramble.Events;

/// <summary>A WCA event that has scrambles: its id ("333", "pyram" …), its Chinese name, and the puzzle that scrambles it.</summary>
public sealed record ScrambleEvent(string Id, string ChineseName, Func<Puzzle> CreatePuzzle);
