using QuillCube.Core.Solver;

namespace QuillCube.Core.Training;

/// <summary>
/// A trainer's cube for one case: a random turn of the top layer, the case, another random turn of the top layer,
/// the first two layers solved. An OLL case fixes only which way each piece faces, so which last-layer piece sits
/// where is drawn at random too (as after a real first two layers); a PLL case fixes everything.
/// </summary>
public static class LastLayerDraw
{
    const int LAST_LAYER_PIECES = 4;

    /// <summary>The 54-letter facelet string of a cube in this case.</summary>
    public static string Facelets(LastLayerCase lastLayerCase, Random random)
    {
        var state = LastLayerCubies.FromFacelets(lastLayerCase.Facelets);
        if (lastLayerCase.Step == LastLayerStep.Oll)
            ShufflePlaces(state, random);
        return Util.ToFaceCube(LastLayerCubies.WithTopTurns(random.Next(4), state, random.Next(4)));
    }

    // Each place keeps the twist or flip the case gives it and gets a random piece; corners and edges are
    // shuffled with the same parity, as every reachable cube has.
    static void ShufflePlaces(CubieCube state, Random random)
    {
        var corners = Permutation(random);
        var edges = Permutation(random);
        if (Parity(corners) != Parity(edges))
            (edges[0], edges[1]) = (edges[1], edges[0]);
        for (var place = 0; place < LAST_LAYER_PIECES; place++)
        {
            state.ca[place] = (sbyte)((state.ca[place] & ~7) | corners[place]);
            state.ea[place] = (sbyte)((state.ea[place] & 1) | (edges[place] << 1));
        }
    }

    static int[] Permutation(Random random)
    {
        int[] pieces = [0, 1, 2, 3];
        random.Shuffle(pieces);
        return pieces;
    }

    static int Parity(int[] permutation)
    {
        var parity = 0;
        for (var i = 0; i < permutation.Length; i++)
        {
            for (var j = i + 1; j < permutation.Length; j++)
            {
                if (permutation[i] > permutation[j])
                    parity ^= 1;
            }
        }
        return parity;
    }
}
