namespace QuillCube.Core.Scramble;

/// <summary>Face arithmetic of the sticker model.</summary>
public static class FaceExtensions
{
    public const int FACE_COUNT = 6;

    /// <summary>R–L, U–D, F–B.</summary>
    public static Face OppositeFace(this Face face) => (Face)(((int)face + 3) % FACE_COUNT);
}
