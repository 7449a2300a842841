/*
 * Holds a cube position as sticker colours and derives everything else from it: neighbouring
 * positions, a form independent of how the cube is held, a picture, and the inputs of two solvers.
 * Successor methods and move lookup all go through Turned, which turns a copy of the image, so a
 * state can be shared between many sequences. The owning puzzle supplies the move tables and the
 * normalising rules. The normalised state and the hash code are computed on first use and kept,
 * which is valid only while the image stays unchanged.
 */
using System.Text;
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Scramble;

public partial class CubePuzzle
{
    /// <summary>An immutable sticker image of the cube: image[face][row][column] holds a face index.</summary>
    public sealed class CubeState : PuzzleState, IDrawablePuzzleState
    {
        // The facelet-string order of faces and their letters, indexed by Face.
        private static readonly Face[] s_faceCubeOrder = [Face.U, Face.R, Face.F, Face.D, Face.L, Face.B];
        private const string FACE_LETTERS = "RUFLDB";
        private const int TWO_BY_TWO_REFERENCE_CORNER = 7;

        private readonly int[][][] _image;
        private readonly CubePuzzle _puzzle;
        private CubeState? _normalizedState;
        private int? _hashCode;

        /// <summary>
        /// Keeps the given array without copying it, so the caller must hand it over and not write
        /// to it afterwards.
        /// </summary>
        public CubeState(CubePuzzle puzzle, int[][][] image)
            : base(puzzle)
        {
            _puzzle = puzzle;
            _image = image;
        }

        public override OrderedDictionary<string, PuzzleState> GetSuccessorsByName() =>
            GetSuccessorsWithinSlice(_puzzle.Size - 1, includeRedundant: true);

        /// <summary>
        /// Move text → state for every turn of at most maxSlice + 1 layers; on an even cube the middle wide
        /// turns of L, D and B are left out unless includeRedundant.
        /// </summary>
        public OrderedDictionary<string, PuzzleState> GetSuccessorsWithinSlice(int maxSlice, bool includeRedundant)
        {
            var successors = new OrderedDictionary<string, PuzzleState>();
            foreach (var move in _puzzle._namedMoves)
            {
                // InnerSlice counts from 0, so maxSlice 1 admits turns of one and two layers.
                if (move.InnerSlice > maxSlice || (!includeRedundant && _puzzle.IsRedundantMiddleTurn(move)))
                {
                    continue;
                }

                successors[move.Text!] = Turned(move);
            }

            return successors;
        }

        /// <summary>
        /// Size / 2 - 1 stops at half the cube: a 3×3×3 gives 0 (single layers), a 4×4×4 or 5×5×5
        /// gives 1 (up to two layers). Deeper turns equal a shallower turn of the opposite face
        /// plus a rotation of the whole cube.
        /// </summary>
        public override OrderedDictionary<string, PuzzleState> GetScrambleSuccessors() =>
            GetSuccessorsWithinSlice(_puzzle.Size / 2 - 1, includeRedundant: false);

        public override OrderedDictionary<PuzzleState, string> GetCanonicalMovesByState() =>
            Reversed(GetScrambleSuccessors());

        public override PuzzleState GetNormalized()
        {
            if (_normalizedState == null)
            {
                if (_puzzle.IsNormalized(_image))
                {
                    _normalizedState = this;
                }
                else
                {
                    _normalizedState = new CubeState(_puzzle, _puzzle.Normalize(_image));
                    // The new state is its own normal form, so normalising it again returns the
                    // same object without another check.
                    _normalizedState._normalizedState = _normalizedState;
                }
            }

            return _normalizedState;
        }

        public override bool IsNormalized() => _puzzle.IsNormalized(_image);

        /// <summary>The face whose colour the sticker at (face, row, column) shows.</summary>
        public int GetSticker(Face face, int row, int column) => _image[(int)face][row][column];

        public PuzzleDrawing Draw() => CubeNetDrawing.Draw(_puzzle.Size, GetSticker, _puzzle.FaceColors);

        /// <summary>The 54-letter facelet string (faces U, R, F, D, L, B) of a 3×3×3 state.</summary>
        public string ToFaceCube()
        {
            if (_puzzle.Size != 3)
            {
                throw new InvalidOperationException("Only a 3x3x3 has a facelet string");
            }
            var text = new StringBuilder(54);
            foreach (var face in s_faceCubeOrder)
            {
                foreach (var row in _image[(int)face])
                {
                    foreach (var sticker in row)
                    {
                        // The sticker value indexes FACE_LETTERS, whose order differs from the
                        // order in which the faces are visited.
                        text.Append(FACE_LETTERS[sticker]);
                    }
                }
            }

            return text.ToString();
        }

        /// <summary>
        /// The 2×2×2 solver's state, with every corner named relative to corner DBL, which the solver keeps
        /// fixed.
        /// </summary>
        public TwoByTwoState ToTwoByTwoState()
        {
            var stickersByPiece = GetStickersByPiece(_image);
            var reference = stickersByPiece[TWO_BY_TWO_REFERENCE_CORNER];
            // The reference corner's colours weigh 4, 2 and 1 and their opposites 0. A corner has
            // one colour from each opposite pair, so the sum identifies it: the reference itself
            // is 7, the other seven are 0 to 6.
            var weights = new int[FaceExtensions.FACE_COUNT];
            weights[reference[0]] = 4;
            weights[reference[1]] = 2;
            weights[reference[2]] = 1;
            var up = ((Face)reference[0]).OppositeFace();

            var cubies = new int[TWO_BY_TWO_REFERENCE_CORNER];
            for (var piece = 0; piece < TWO_BY_TWO_REFERENCE_CORNER; piece++)
            {
                var stickers = stickersByPiece[piece];
                var orientation = Array.FindIndex(stickers, sticker => sticker == (int)up || sticker == reference[0]);
                // Packs identity in the low three bits and the position of the up-or-down sticker
                // above them: weights 4 + 0 + 1 with orientation 2 give 5 + 16 = 21.
                cubies[piece] = weights[stickers[0]] + weights[stickers[1]] + weights[stickers[2]] + 8 * orientation;
            }

            return new TwoByTwoState(TwoByTwoSolver.PackPerm(cubies), TwoByTwoSolver.PackOrient(cubies));
        }

        protected override bool TryGetSuccessor(string move, out PuzzleState successor)
        {
            if (_puzzle._namedMovesByText.TryGetValue(move, out var namedMove))
            {
                successor = Turned(namedMove);
                return true;
            }

            successor = this;
            return false;
        }

        /// <summary>
        /// Compares stickers as held, so the same position rotated as a whole is unequal unless
        /// both sides are normalised first.
        /// </summary>
        public override bool Equals(object? obj) =>
            obj is CubeState other && ImagesEqual(_image, other._image);

        public override int GetHashCode() => _hashCode ??= ImageHash(_image);

        private CubeState Turned(CubeMove move)
        {
            // ApplyTo writes into the array it is given, so without the clone this state and its
            // cached hash would be corrupted.
            var image = CloneImage(_image);
            move.ApplyTo(image);
            return new CubeState(_puzzle, image);
        }
    }
}
