namespace QuillCube.Core.Scramble.Drawing;

/// <summary>A puzzle position that can draw itself.</summary>
public interface IDrawablePuzzleState
{
    PuzzleDrawing Draw();
}
