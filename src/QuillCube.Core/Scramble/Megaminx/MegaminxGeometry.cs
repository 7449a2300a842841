using System.Numerics;

namespace QuillCube.Core.Scramble.Megaminx;

/// <summary>
/// The Megaminx as 132 sticker places on a dodecahedron (x right, y up, z towards the viewer): twelve faces
/// of eleven places each (the centre, then the corner and the edge after each vertex, clockwise as seen from
/// outside). U is on top with F in front; F, R, BR, BL, L ring U and each lower face sits below two of them.
/// A turn of a layer is worked out by turning the places' positions and finding where each lands.
/// </summary>
internal static class MegaminxGeometry
{
    public const int FACES = 12;
    public const int PLACES_PER_FACE = 11;
    public const int PLACES = FACES * PLACES_PER_FACE;

    /// <summary>
    /// The faces in numbering order: U, the upper ring from the front towards the right (F, R, BR, BL, L),
    /// the lower ring likewise (DR below F and R, DBR, DB, DBL, DL below L and F), then D. Face k of the upper
    /// ring is opposite face k + 2 (mod 5) of the lower one.
    /// </summary>
    public static readonly string[] FaceNames = ["U", "F", "R", "BR", "BL", "L", "DR", "DBR", "DB", "DBL", "DL", "D"];

    public const int U = 0;
    public const int L = 5;
    public const int DBR = 7;
    public const int D = 11;

    private static readonly Vector3[] s_normals = CreateNormals();
    private static readonly int[][] s_vertexFaces = CreateVertices();
    private static readonly Vector3[] s_vertices = s_vertexFaces.Select(f => Vector3.Normalize(s_normals[f[0]] + s_normals[f[1]] + s_normals[f[2]])).ToArray();
    private static readonly int[][] s_faceVertices = Enumerable.Range(0, FACES).Select(ClockwiseVertices).ToArray();
    private static readonly Vector3[] s_places = CreatePlaces();

    /// <summary>The vertices of a face, clockwise as seen from outside.</summary>
    public static IReadOnlyList<int> FaceVertices(int face) => s_faceVertices[face];

    public static Vector3 Vertex(int vertex) => s_vertices[vertex];

    /// <summary>The place of a face's centre.</summary>
    public static int Centre(int face) => face * PLACES_PER_FACE;

    /// <summary>The corner place of a face at its k-th vertex (clockwise order).</summary>
    public static int Corner(int face, int k) => face * PLACES_PER_FACE + 1 + 2 * k;

    /// <summary>The edge place of a face between its k-th and (k + 1)-th vertices.</summary>
    public static int Edge(int face, int k) => face * PLACES_PER_FACE + 2 + 2 * k;

    /// <summary>
    /// The permutation that turns the places on the given side of a face's plane by fifths of a revolution
    /// clockwise as seen from outside that face: after the turn, place i holds what place sources[i] held.
    /// </summary>
    /// <param name="face">The face whose axis the turn is about.</param>
    /// <param name="fifths">Clockwise fifths; negative turns anticlockwise.</param>
    /// <param name="inLayer">Whether a place, by the face it lies on and the pieces it belongs to, turns.</param>
    public static int[] Turn(int face, int fifths, Func<int, bool> inLayer)
    {
        // Clockwise from outside is a negative angle about the outward normal (right-handed frame).
        var rotation = Quaternion.CreateFromAxisAngle(s_normals[face], -fifths * 2 * MathF.PI / 5);
        var sources = Enumerable.Range(0, PLACES).ToArray();
        for (var place = 0; place < PLACES; place++)
        {
            if (inLayer(place))
            {
                sources[Nearest(Vector3.Transform(s_places[place], rotation))] = place;
            }
        }

        return sources;
    }

    /// <summary>Whether a place belongs to a piece that touches the face (its own face, or a corner or edge shared with it).</summary>
    public static bool TouchesFace(int place, int face)
    {
        var ownFace = place / PLACES_PER_FACE;
        if (ownFace == face)
        {
            return true;
        }

        var index = place % PLACES_PER_FACE;
        if (index == 0)
        {
            return false;
        }

        var k = (index - 1) / 2;
        var vertices = s_faceVertices[ownFace];
        return index % 2 == 1
            ? s_vertexFaces[vertices[k]].Contains(face)
            : s_vertexFaces[vertices[k]].Contains(face) && s_vertexFaces[vertices[(k + 1) % 5]].Contains(face);
    }

    private static int Nearest(Vector3 point)
    {
        var best = 0;
        for (var place = 1; place < PLACES; place++)
        {
            if (Vector3.DistanceSquared(s_places[place], point) < Vector3.DistanceSquared(s_places[best], point))
            {
                best = place;
            }
        }

        return best;
    }

    // U on top, F straight in front, then each ring turning from the front towards the right by fifths.
    private static Vector3[] CreateNormals()
    {
        var height = 1 / MathF.Sqrt(5);
        var radius = 2 / MathF.Sqrt(5);
        var normals = new List<Vector3> { Vector3.UnitY };
        for (var k = 0; k < 5; k++)
        {
            normals.Add(Ring(72 * k, height, radius));
        }

        for (var k = 0; k < 5; k++)
        {
            normals.Add(Ring(36 + 72 * k, -height, radius));
        }

        normals.Add(-Vector3.UnitY);
        return [.. normals];
    }

    // 0° points to the front (+z), 90° to the right (+x).
    private static Vector3 Ring(float degrees, float height, float radius)
    {
        var radians = degrees * MathF.PI / 180;
        return new Vector3(radius * MathF.Sin(radians), height, radius * MathF.Cos(radians));
    }

    // A vertex is where three mutually adjacent faces meet.
    private static int[][] CreateVertices()
    {
        var vertices = new List<int[]>();
        for (var a = 0; a < FACES; a++)
        {
            for (var b = a + 1; b < FACES; b++)
            {
                for (var c = b + 1; c < FACES; c++)
                {
                    if (Adjacent(a, b) && Adjacent(b, c) && Adjacent(a, c))
                    {
                        vertices.Add([a, b, c]);
                    }
                }
            }
        }

        return [.. vertices];
    }

    private static bool Adjacent(int a, int b) => MathF.Abs(Vector3.Dot(s_normals[a], s_normals[b]) - 1 / MathF.Sqrt(5)) < 1e-3f;

    private static int[] ClockwiseVertices(int face)
    {
        var normal = s_normals[face];
        var reference = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var e1 = Vector3.Normalize(reference - Vector3.Dot(reference, normal) * normal);
        var e2 = Vector3.Cross(normal, e1);
        // Decreasing angle about the outward normal is clockwise from outside.
        return Enumerable.Range(0, s_vertexFaces.Length)
            .Where(v => s_vertexFaces[v].Contains(face))
            .OrderByDescending(v => MathF.Atan2(Vector3.Dot(s_vertices[v], e2), Vector3.Dot(s_vertices[v], e1)))
            .ToArray();
    }

    private static Vector3[] CreatePlaces()
    {
        var places = new Vector3[PLACES];
        for (var face = 0; face < FACES; face++)
        {
            var centre = s_normals[face];
            var vertices = s_faceVertices[face];
            places[Centre(face)] = centre;
            for (var k = 0; k < 5; k++)
            {
                var here = s_vertices[vertices[k]];
                var next = s_vertices[vertices[(k + 1) % 5]];
                places[Corner(face, k)] = Vector3.Lerp(centre, here, 0.7f);
                places[Edge(face, k)] = Vector3.Lerp(centre, (here + next) / 2, 0.7f);
            }
        }

        return places;
    }
}
