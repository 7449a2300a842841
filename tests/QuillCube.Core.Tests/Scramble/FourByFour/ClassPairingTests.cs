/*
 * Checks the pairing stage of the 4x4x4 solver against the sticker cube. The first test walks
 * class-group turns breadth first and compares the PairingBall's turns, parities and distances
 * with what is read off the turned stickers. The second scrambles a cube, runs ClassPairingStage
 * and replays its solution to see that edges, centres and parity came out right. Both take the
 * parity from ReductionParity, which works on the stickers alone and so does not depend on the
 * ball.
 */
using QuillCube.Core.Scramble;
using QuillCube.Core.Scramble.FourByFour;

namespace QuillCube.Core.Tests.Scramble.FourByFour;

public class ClassPairingTests
{
    private static readonly FourByFourTables s_tables = FourByFourTables.Instance;
    private static readonly FourByFourGeometry s_geometry = FourByFourGeometry.Instance;

    [Fact]
    public void TheBallKnowsTheExactDistanceOfEveryPairingFewTurnsFromPaired()
    {
        // Every class-group sequence of up to three turns, followed on the sticker cube: the pairing read after each
        // turn is the ball's turn of the one before, and the ball's distance is the fewest turns that reach it.
        var ball = s_tables.PairingBall;
        // Maps the key of a pairing and its parity to the depth at which it was first met.
        var fewest = new Dictionary<string, int>();
        var sequences = new List<(int[] Cube, int[] Pairing, int Parity)> { (FourByFourGeometry.SolvedFacelets(), Read(FourByFourGeometry.SolvedFacelets()), 0) };
        for (var depth = 0; depth <= 3; depth++)
        {
            var longer = new List<(int[] Cube, int[] Pairing, int Parity)>();
            foreach (var (cube, pairing, parity) in sequences)
            {
                // Depths are visited in rising order and TryAdd keeps the first entry, so a
                // pairing met again after more turns cannot replace its smaller distance.
                fewest.TryAdd(Key(pairing, parity), depth);
                // Pairings three turns away are recorded but not turned further.
                if (depth == 3)
                {
                    continue;
                }

                foreach (var move in s_tables.ClassGroupMoves)
                {
                    var turnedCube = FourByFourGeometry.Apply(cube, s_geometry.Moves[move]);
                    // A new array for each turn, because the list for the next depth holds on to
                    // it.
                    var turned = new int[FourByFourGeometry.EDGE_COUNT];
                    ball.Turn(pairing, move, turned);
                    // Parity is carried along by toggling: a flipping turn makes 0 into 1 and 1
                    // into 0, any other leaves it.
                    var turnedParity = parity ^ (ball.FlipsParity(move) ? 1 : 0);

                    Assert.Equal(Read(turnedCube), turned);
                    Assert.Equal(turnedParity, ReductionParity(turnedCube));
                    longer.Add((turnedCube, turned, turnedParity));
                }
            }

            sequences = longer;
        }

        // Guards against a walk that meets few pairings and would make the distance check below
        // nearly empty.
        Assert.True(fewest.Count > 100);
        // The key's last character is the parity digit; the letters before it are the pairing.
        Assert.All(fewest, entry => Assert.Equal(entry.Value, ball.Distance(Unkey(entry.Key), entry.Key[^1] - '0')));
    }

    [Theory]
    [InlineData("Rw2 U Fw2 R' Uw2 L D2 Bw2 R Lw2 U' Dw2")]
    [InlineData("R U' Rw2 U R' Fw2 D L2 Uw2 B2 Lw2 D'")]
    public void TheStagePairsEveryEdgeSolvesTheCentresAndEvensTheParityWithClassGroupTurns(string scramble)
    {
        var facelets = AlgorithmBuilder.SplitAlgorithm(scramble).Aggregate(FourByFourGeometry.SolvedFacelets(),
            (cube, name) => FourByFourGeometry.Apply(cube, s_geometry.Moves.Single(m => m.Name == name)));

        var solution = Assert.Single(new ClassPairingStage(s_tables).Solve(facelets, 0, 1, 10_000_000));

        Assert.All(solution, move => Assert.Contains(move, s_tables.ClassGroupMoves));
        // The upper bound is the scramble's own number of turns, twelve in both cases.
        Assert.InRange(solution.Length, 1, AlgorithmBuilder.SplitAlgorithm(scramble).Length);
        var reduced = solution.Aggregate(facelets, (cube, move) => FourByFourGeometry.Apply(cube, s_geometry.Moves[move]));
        var wingsAt = s_geometry.WingsAt(reduced);
        // The wings at a place and at its partner place must belong to the same edge, which is
        // what paired means here.
        Assert.All(Enumerable.Range(0, FourByFourGeometry.PLACE_COUNT), place =>
            Assert.Equal(s_geometry.WingEdge[wingsAt[place]], s_geometry.WingEdge[wingsAt[s_geometry.WingPartner[place]]]));
        Assert.All(s_geometry.CentreStickers, sticker => Assert.Equal((int)FourByFourGeometry.FaceOf(sticker), reduced[sticker]));
        Assert.Equal(0, ReductionParity(reduced));
    }

    private static int[] Read(int[] facelets)
    {
        var pairing = new int[FourByFourGeometry.EDGE_COUNT];
        s_tables.PairingBall.Read(s_geometry.WingsAt(facelets), pairing);
        return pairing;
    }

    /// <summary>
    /// Gives 1 when the corners' permutation and that of the wings on class A places differ in
    /// parity, 0 when both are odd or both even.
    /// </summary>
    private static int ReductionParity(int[] facelets) =>
        s_geometry.IsCornerPermutationOdd(facelets) != s_geometry.IsWingPermutationOdd(s_geometry.WingsAt(facelets), s_geometry.ClassAPlaces) ? 1 : 0;

    /// <summary>
    /// One letter per entry and then the parity: a pairing starting 0, 2, 1 with parity 1 gives a
    /// key that starts "acb" and ends in "1". Arrays compare by reference, so they could not serve
    /// as dictionary keys themselves.
    /// </summary>
    private static string Key(int[] pairing, int parity) => string.Concat(pairing.Select(e => (char)('a' + e))) + parity;

    /// <summary>
    /// Undoes Key by dropping the parity digit and turning the letters back into numbers.
    /// </summary>
    private static int[] Unkey(string key) => [.. key[..^1].Select(c => c - 'a')];
}
