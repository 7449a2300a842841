using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Support;

/// <summary>Cubes and checks shared by the solver tests.</summary>
static class CubeFixtures
{
    public const string SOLVED = FacetCube.SOLVED_CUBE_STRING;

    /// <summary>Seeded random solvable cubes.</summary>
    public static string[] RandomCubes(int count, int seed)
    {
        var gen = new Random(seed);
        var cubes = new string[count];
        for (var i = 0; i < count; i++)
            cubes[i] = Tools.RandomCube(gen);
        return cubes;
    }

    /// <summary>A random cubie cube (a valid state).</summary>
    public static CubieCube RandomCubie(Random gen)
    {
        var cube = new CubieCube();
        Util.ToCubieCube(Faces(Tools.RandomCube(gen)), cube);
        return cube;
    }

    /// <summary>Face indices (0–5) of a facelet string over "URFDLB".</summary>
    public static byte[] Faces(string facelets) => facelets.Select(c => (byte)"URFDLB".IndexOf(c)).ToArray();

    /// <summary>a·b as a new cube.</summary>
    public static CubieCube Times(CubieCube a, CubieCube b)
    {
        var prod = new CubieCube();
        CubieCube.CornMult(a, b, prod);
        CubieCube.EdgeMult(a, b, prod);
        return prod;
    }

    /// <summary>The facelet string with the characters at the given positions exchanged in a cycle (a ← b ← c …).</summary>
    public static string Cycle(string facelets, params CubeFacet[] positions)
    {
        var chars = facelets.ToCharArray();
        var first = chars[(int)positions[0]];
        for (var i = 0; i < positions.Length - 1; i++)
            chars[(int)positions[i]] = chars[(int)positions[i + 1]];
        chars[(int)positions[^1]] = first;
        return new string(chars);
    }

    /// <summary>Asserts that a solution text is well formed: face turns, no two turns of one face in a row, no X Y X on one axis.</summary>
    public static string[] AssertWellFormed(string solution, int maxLength)
    {
        var moves = solution.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(moves.Length <= maxLength, $"{moves.Length} moves: {solution}");
        Assert.All(moves, move => Assert.Contains(move, Util.Move2str));
        for (var i = 1; i < moves.Length; i++)
        {
            Assert.NotEqual(moves[i - 1][0], moves[i][0]);
            if (i >= 2 && moves[i - 2][0] == moves[i][0])
                Assert.False(IsOpposite(moves[i - 1][0], moves[i][0]), $"{moves[i - 2]} {moves[i - 1]} {moves[i]} in {solution}");
        }
        return moves;
    }

    static bool IsOpposite(char a, char b) => "URFDLB".IndexOf(a) % 3 == "URFDLB".IndexOf(b) % 3;
}
