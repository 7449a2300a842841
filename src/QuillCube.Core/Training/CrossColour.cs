namespace QuillCube.Core.Training;

/// <summary>
/// A colour a cross can be built on, for a cube scrambled white up and green in front: its Chinese name, the face
/// it is on while scrambling, and the rotation that turns it to the bottom (nothing for yellow, already there).
/// </summary>
public sealed record CrossColour(string Name, char ScrambleFace, string Rotation)
{
    public static readonly CrossColour White = new("白", 'U', "z2");
    public static readonly CrossColour Yellow = new("黄", 'D', "");
    public static readonly CrossColour Green = new("绿", 'F', "x'");
    public static readonly CrossColour Blue = new("蓝", 'B', "x");
    public static readonly CrossColour Red = new("红", 'R', "z");
    public static readonly CrossColour Orange = new("橙", 'L', "z'");

    /// <summary>The six, white first as most cubers start.</summary>
    public static readonly IReadOnlyList<CrossColour> All = [White, Yellow, Green, Blue, Red, Orange];
}
