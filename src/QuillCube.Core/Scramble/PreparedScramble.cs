using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble;

/// <summary>A scramble made ahead: its text, the picture of the puzzle it scrambles (when asked for) and how long making both took.</summary>
public sealed record PreparedScramble(string Text, PuzzleDrawing? Picture, double Milliseconds);
