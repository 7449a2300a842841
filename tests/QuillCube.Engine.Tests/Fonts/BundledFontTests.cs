/*
 * Tests the bundled font file itself and the code that parses and measures it. The font is read
 * once into a static field shared by the tests, so a file that is absent or unreadable fails the
 * whole class. Coverage is checked against the platform's GB2312 decoder, metrics and fallback
 * through `FontSet`, and collection parsing through a small collection built in memory around the
 * same file. Damaged input goes through `TryLoad`, which must return null with an error text.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using QuillCube.Engine.Fonts;

namespace QuillCube.Engine.Tests.Fonts;

public class BundledFontTests
{
    static readonly string s_path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "QuillCubeSans-Regular.otf");
    static readonly OpenTypeFont s_font = OpenTypeFont.Parse(File.ReadAllBytes(s_path));

    [Fact]
    public void CoversAsciiPunctuationFullWidthFormsAndEveryGb2312Hanzi()
    {
        // .NET does not offer GB2312 by default; without this registration `GetEncoding` throws.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        // Decoding must replace and not throw, because the loop below also visits unassigned cells
        // and recognises them by the replacement character.
        var gb2312 = Encoding.GetEncoding("gb2312", EncoderFallback.ExceptionFallback, DecoderFallback.ReplacementFallback);
        var missing = new List<string>();
        var hanzi = 0;
        // Rows 16 to 87 hold the hanzi, 94 cells each, and adding 0xA0 to both numbers gives the
        // two bytes: row 16, cell 1 is B0 A1, the character 啊. That makes 72 × 94 = 6768 cells, of
        // which 5 are unassigned.
        for (var row = 16; row <= 87; row++)
        {
            for (var cell = 1; cell <= 94; cell++)
            {
                var text = gb2312.GetString([(byte)(0xA0 + row), (byte)(0xA0 + cell)]);
                if (text == "\uFFFD" || text == "?" || char.GetUnicodeCategory(text, 0) == UnicodeCategory.PrivateUse)
                    continue;
                hanzi++;
                if (!s_font.HasGlyph(char.ConvertToUtf32(text, 0)))
                    missing.Add(text);
            }
        }
        foreach (var c in " AZaz09~!、。，：；“”！？（）《》—…０Ｚ")
        {
            if (!s_font.HasGlyph(c))
                missing.Add(c.ToString());
        }
        // The exact count keeps the next assertion honest: if the decoder failed and cells were
        // skipped, `missing` would be empty without proving anything.
        Assert.Equal(6763, hanzi);
        Assert.Empty(missing);
        Assert.False(s_font.HasGlyph(0x3400)); // outside GB2312: left to the system font
    }

    [Fact]
    public void MeasuresHanziAsSquareAndLatinNarrower()
    {
        var fonts = new FontSet(s_font);
        // A hanzi advances by one full em, so at size 28 it is 28 wide; the last argument compares
        // to three decimals.
        Assert.Equal(28f, fonts.Advance('魔', 28f), 3);
        Assert.InRange(fonts.Advance('i', 28f), 1f, fonts.Advance('M', 28f) - 1f);
        Assert.Equal(fonts.Ascent(28f) + fonts.Descent(28f), fonts.LineHeight(28f), 3);
        Assert.True(fonts.Ascent(28f) > fonts.Descent(28f));
    }

    [Fact]
    public void AFaceInsideACollectionReadsLikeTheFileItCameFrom()
    {
        var file = File.ReadAllBytes(s_path);
        // The predicate picks the face by family name.
        var fromCollection = OpenTypeFont.Parse(WrapInCollection(file), family => family == "QuillCube Sans");

        Assert.Equal("QuillCube Sans", fromCollection.FamilyName);
        Assert.Equal(s_font.CodepointCount, fromCollection.CodepointCount);
        Assert.Equal(s_font.AdvanceEm('A'), fromCollection.AdvanceEm('A'));
        Assert.Equal(s_font.Ascender, fromCollection.Ascender);
        // The extracted face is itself a loadable font file.
        Assert.Equal(s_font.CodepointCount, OpenTypeFont.Parse(fromCollection.Data).CodepointCount);
    }

    [Fact]
    public void ACharacterNoFontHasUsesThePlaceholderAndTheSystemFontIsOpenedOnce()
    {
        var opened = 0;
        // The opener counts its calls and returns null, standing for a machine with no system
        // font, so the placeholder has to remain after loading ends.
        var fonts = new FontSet(s_font, () => { opened++; return null; });

        Assert.Equal(FontSet.PRIMARY_FACE, fonts.FaceOf('方'));
        Assert.Equal(0, opened);
        Assert.Equal(0, fonts.Revision);
        // The first character the bundled font lacks opens the system font, in the background.
        Assert.Equal(FontSet.PLACEHOLDER_FACE, fonts.FaceOf(0x3400));
        Assert.Equal(FontSet.PLACEHOLDER_ADVANCE_EM * 20f, fonts.Advance(0x3400, 20f), 3);
        // The load runs in the background, so the revision and the second lookup are only
        // meaningful once it has ended.
        Assert.True(SpinWait.SpinUntil(() => !fonts.IsFallbackLoading, TimeSpan.FromSeconds(10)));
        // Its open having ended, texts measured with placeholders are measured again.
        Assert.Equal(1, fonts.Revision);
        // A different missing character, so that a result remembered for 0x3400 alone could not
        // hide a second opening.
        Assert.Equal(FontSet.PLACEHOLDER_FACE, fonts.FaceOf(0x3401));
        Assert.Equal(1, opened);
    }

    /// <summary>
    /// The cases are an empty file, a "ttcf" header announcing 9 faces with its first offset (256)
    /// past the 16 bytes present, and a font header announcing 9 tables with no table records after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 9, 0, 0, 1, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    public void ADamagedFileIsReportedNotThrownPastTheLoader(byte[] bytes)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, bytes);
            Assert.Null(OpenTypeFont.TryLoad(path, out var error));
            Assert.False(string.IsNullOrEmpty(error));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A two-face collection whose second face is the given font file.</summary>
    static byte[] WrapInCollection(byte[] font)
    {
        // Four bytes each for tag, version and face count, then two 4-byte face offsets: 12 + 8 =
        // 20.
        const int HEADER = 20;
        var output = new byte[HEADER + font.Length];
        "ttcf"u8.CopyTo(output);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), 2);
        // Both entries point at the same copy of the font, which starts right after the header.
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12), HEADER);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(16), HEADER);
        font.CopyTo(output, HEADER);
        // Table offsets in a collection count from the start of the collection file.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // The font's own header takes 12 bytes and each table record 16, with the offset 8
            // bytes into the record. The first field is thus at 20 + 12 + 8 = 40, and a table once
            // at 300 is now at 320.
            var offsetField = output.AsSpan(HEADER + 12 + 16 * i + 8);
            BinaryPrimitives.WriteUInt32BigEndian(offsetField, BinaryPrimitives.ReadUInt32BigEndian(offsetField) + HEADER);
        }
        return output;
    }
}
