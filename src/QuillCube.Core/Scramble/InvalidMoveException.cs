namespace QuillCube.Core.Scramble;

/// <summary>Raised for a move name the puzzle does not know.</summary>
public sealed class InvalidMoveException(string move) : Exception("Invalid move: " + move);
