using System.Text;

namespace QuillCube.Data;

/// <summary>SHA-256 checks of stored texts, written as 64 lower-case hexadecimal digits.</summary>
public static class DataHash
{
    public static string CreateSHA256(string text) => Convert.ToHexStringLower(Sha256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The check of a stored record: the SHA-256 of its encoded text.</summary>
    public static string CreateCheck(string text) => CreateSHA256(text);
}
