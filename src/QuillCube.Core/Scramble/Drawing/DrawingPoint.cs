namespace QuillCube.Core.Scramble.Drawing;

/// <summary>A point of a puzzle drawing, in drawing units; y grows downwards.</summary>
public readonly record struct DrawingPoint(double X, double Y)
{
    public static DrawingPoint operator +(DrawingPoint a, DrawingPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static DrawingPoint operator -(DrawingPoint a, DrawingPoint b) => new(a.X - b.X, a.Y - b.Y);

    public static DrawingPoint operator *(double factor, DrawingPoint p) => new(factor * p.X, factor * p.Y);

    /// <summary>The point at the given distance from this one, in the direction of a clock hand at the given angle (0 = up, clockwise, in degrees).</summary>
    public DrawingPoint Towards(double clockwiseDegreesFromUp, double distance)
    {
        var radians = clockwiseDegreesFromUp * Math.PI / 180;
        return new DrawingPoint(X + distance * Math.Sin(radians), Y - distance * Math.Cos(radians));
    }
}
