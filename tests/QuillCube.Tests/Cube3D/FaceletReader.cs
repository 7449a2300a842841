using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Tests.Cube3D;

/// <summary>
/// Reads the facelet string of a cube in the standard colours (skin "1": Y on U, R on R, B on F, W on D, O on L,
/// G on B) from where its blocks are and how they are turned — independently of the sticker model under test.
/// </summary>
static class FaceletReader
{
    const string FACES = "URFDLB";
    const string COLOURS = "YRBWOG";

    static readonly Vector3[] s_normals = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ];

    public static string Read(Transform cube)
    {
        var stickers = new List<(Transform, int, char)>();
        for (int i = 0; i < cube.ChildCount; i++)
        {
            var block = cube.GetChild(i);
            foreach (var colour in block.Name)
            {
                var home = COLOURS.IndexOf(colour);
                stickers.Add((block, home, FACES[home]));
            }
        }
        return Read(stickers);
    }

    /// <summary>
    /// The facelet string of stickers given by their block, the face they lie on when the block is at home, and
    /// the letter they show: each goes where its block's pose now puts it.
    /// </summary>
    public static string Read(IEnumerable<(Transform Block, int HomeFace, char Letter)> stickers)
    {
        var facelets = new char[54];
        Array.Fill(facelets, '?');
        foreach (var (block, home, letter) in stickers)
        {
            var normal = Round(Vector3.Transform(s_normals[home], block.LocalRotation));
            var face = Array.IndexOf(s_normals, normal);
            var p = Round(block.LocalPosition / 2f);
            var (a, b) = face switch
            {
                0 => (p.X, p.Z),
                1 => (p.Z, p.Y),
                2 => (p.X, p.Y),
                3 => (p.X, -p.Z),
                4 => (-p.Z, p.Y),
                _ => (-p.X, p.Y),
            };
            facelets[face * 9 + 4 + (int)a - 3 * (int)b] = letter;
        }
        return new string(facelets);
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
