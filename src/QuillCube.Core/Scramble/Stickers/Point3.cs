namespace QuillCube.Core.Scramble.Stickers;

/// <summary>A point of a puzzle's surface in whole-number coordinates (x right, y up, z towards the viewer).</summary>
public readonly record struct Point3(int X, int Y, int Z)
{
    public static Point3 operator +(Point3 a, Point3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Point3 operator *(int factor, Point3 p) => new(factor * p.X, factor * p.Y, factor * p.Z);

    public int Dot(Point3 other) => X * other.X + Y * other.Y + Z * other.Z;

    public Point3 Cross(Point3 other) =>
        new(Y * other.Z - Z * other.Y, Z * other.X - X * other.Z, X * other.Y - Y * other.X);

    /// <summary>
    /// This point turned a third of a revolution clockwise, as seen from outside, about an axis through the
    /// origin and a corner (±1, ±1, ±1) of the cube. Such a turn only permutes and negates coordinates,
    /// so it is exact.
    /// </summary>
    public Point3 TurnedClockwiseThirdAbout(Point3 corner)
    {
        // Rodrigues' formula for −120° about the unit axis corner/√3: (a·v)a/2 − v/2 − (a×v)/2.
        var doubled = corner.Dot(this) * corner + -1 * this + -1 * corner.Cross(this);
        return new Point3(doubled.X / 2, doubled.Y / 2, doubled.Z / 2);
    }
}
