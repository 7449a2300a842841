namespace QuillCube.Core.Scramble;

/// <summary>Raised when a scramble text cannot be applied to its puzzle.</summary>
public sealed class InvalidScrambleException : Exception
{
    public InvalidScrambleException(string scramble)
        : base(scramble)
    {
    }

    public InvalidScrambleException(string scramble, Exception cause)
        : base("Invalid scramble: " + scramble, cause)
    {
    }
}
