namespace QuillCube.Core.Scramble;

public partial class CubePuzzle
{
    /// <summary>
    /// A turn of the outer InnerSlice + 1 layers at a face. Its text is "R", "U2", "Rw'", "3Rw2" or, for the
    /// whole cube, "x", "y" or "z" with the direction suffix; a whole-cube turn of L, D or B has no text.
    /// </summary>
    public sealed class CubeMove
    {
        public CubeMove(CubePuzzle puzzle, Face face, int direction, int innerSlice, int outerSlice = 0)
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(outerSlice, 0);

            if (direction < 1 || direction > 3)
            {
                throw new ArgumentOutOfRangeException(nameof(direction));
            }

            Face = face;
            Direction = direction;
            InnerSlice = innerSlice;
            OuterSlice = outerSlice;
            Text = CreateText(puzzle.Size - 1);
        }

        public Face Face { get; }

        /// <summary>1 = clockwise quarter turn, 2 = half turn, 3 = anticlockwise quarter turn.</summary>
        public int Direction { get; }

        public int InnerSlice { get; }

        public int OuterSlice { get; }

        /// <summary>The move's name, or null for a move that is not written (a whole-cube turn of L, D or B).</summary>
        public string? Text { get; }

        public void ApplyTo(int[][][] image)
        {
            for (var slice = 0; slice <= InnerSlice; slice++)
            {
                Slice(Face, slice, Direction, image);
            }
        }

        public override string ToString() => Text ?? string.Empty;

        private string? CreateText(int lastSlice)
        {
            var letter = Face.ToString();
            string layers;
            if (InnerSlice == 0)
            {
                layers = letter;
            }
            else if (InnerSlice == 1)
            {
                // Checked before the whole-cube case, so on a 2×2×2 the two-layer turns are Rw, Uw, …
                layers = letter + "w";
            }
            else if (InnerSlice == lastSlice)
            {
                if (!FaceRotationsByName.TryGetValue(Face, out var rotation))
                {
                    return null;
                }

                layers = rotation;
            }
            else
            {
                layers = (InnerSlice + 1) + letter + "w";
            }

            return layers + DirToStr[Direction];
        }
    }
}
