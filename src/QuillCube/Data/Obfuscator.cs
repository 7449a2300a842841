using System.Text;

namespace QuillCube.Data;

/// <summary>
/// Base64 wrapping of stored texts, so a casual look at the preferences file does not show the player's data
/// in the clear. It is no protection on its own; the check in <see cref="StorageUtility"/> does the detecting.
/// </summary>
public static class Obfuscator
{
    public static string Encode(string data) => Encode(data, Encoding.UTF8);

    public static string Encode(string data, Encoding fromEncoding) => Convert.ToBase64String(fromEncoding.GetBytes(data));

    /// <exception cref="FormatException"><paramref name="data"/> is not Base64.</exception>
    public static string Decode(string data) => Decode(data, Encoding.UTF8);

    /// <exception cref="FormatException"><paramref name="data"/> is not Base64.</exception>
    public static string Decode(string data, Encoding toEncoding) => toEncoding.GetString(Convert.FromBase64String(data));
}
