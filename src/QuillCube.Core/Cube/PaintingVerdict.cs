namespace QuillCube.Core.Cube;

/// <summary>
/// What is wrong with a painting: the solver's verification code (0 a real cube, −1 … −6 as the solver's),
/// the places whose stickers no piece can have or that show a piece another place shows too, and, where no single
/// piece is to blame, a suggested fix.
/// </summary>
public sealed record PaintingVerdict(int Code, IReadOnlyList<CubePiece> WrongPieces, PaintingFix? Fix)
{
    public bool IsValid => Code == 0;
}
