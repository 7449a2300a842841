namespace QuillCube.App;

/// <summary>
/// The files the app carries inside its own executable: the font every text is drawn with and the licence
/// it is shared under.
/// </summary>
public static class BundledAssets
{
    const string FONT = "QuillCube.Font.otf";
    const string FONT_LICENCE = "QuillCube.Font.OFL.txt";

    /// <summary>
    /// The bundled font file, read where it lies in the executable's mapped image: a copy would keep its 1.6 MB twice,
    /// in the managed heap and in the image's pages the copy read, while the rasteriser only reads the glyphs drawn.
    /// </summary>
    public static ReadOnlyMemory<byte> Font()
    {
        using var stream = Open(FONT);
        if (stream is UnmanagedMemoryStream mapped)
            return MappedBytes.Of(mapped);
        using var bytes = new MemoryStream((int)stream.Length);
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The font's licence text (SIL Open Font License).</summary>
    public static string FontLicence()
    {
        using var reader = new StreamReader(Open(FONT_LICENCE));
        return reader.ReadToEnd();
    }

    static Stream Open(string name) =>
        typeof(BundledAssets).Assembly.GetManifestResourceStream(name)
        ?? throw new InvalidOperationException($"The app was built without its resource {name}.");
}
