namespace QuillCube.Core.Scramble;

/// <summary>The six faces of the sticker model; a face and its opposite are three apart.</summary>
public enum Face
{
    R = 0,
    U = 1,
    F = 2,
    L = 3,
    D = 4,
    B = 5,
}
