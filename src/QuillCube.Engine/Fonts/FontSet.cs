using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Fonts;

/// <summary>
/// The app's text face: the bundled font first, a system font for characters it lacks (opened in the background
/// on the first such character), and a placeholder box for characters neither has. Measures text in pixels
/// for a font size in pixels (the em size), identically in every host.
/// </summary>
public sealed class FontSet
{
    public const int PRIMARY_FACE = 0;
    public const int FALLBACK_FACE = 1;
    public const int PLACEHOLDER_FACE = -1;

    /// <summary>Width of the placeholder box's advance, as a fraction of the font size.</summary>
    public const float PLACEHOLDER_ADVANCE_EM = 0.6f;

    readonly Func<OpenTypeFont?>? _openFallback;
    Task<OpenTypeFont?>? _fallbackLoad;
    bool _fallbackTried;
    OpenTypeFont? _fallback;

    /// <param name="primary">The bundled font.</param>
    /// <param name="openFallback">Opens the system font, or returns null; called at most once.</param>
    public FontSet(OpenTypeFont primary, Func<OpenTypeFont?>? openFallback = null)
    {
        Primary = primary;
        _openFallback = openFallback;
    }

    public OpenTypeFont Primary { get; }

    /// <summary>The system font, once a character needed it (null before, or when there is none).</summary>
    public OpenTypeFont? Fallback => _fallback;

    /// <summary>The bundled font read from <paramref name="file"/> with the fontconfig fallback, or null (logged) when it is not a font.</summary>
    public static FontSet? Load(ReadOnlyMemory<byte> file, string name)
    {
        try
        {
            return new FontSet(OpenTypeFont.Parse(file), OpenSystemFallback);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Cannot read the font {name}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Opens the system font on a worker thread, so the first uncommon character costs the frame
    /// nothing; until it is ready such characters measure and draw as placeholders.
    /// </summary>
    public void StartLoadingFallback()
    {
        if (_openFallback is null || _fallbackTried || _fallbackLoad is not null)
            return;
        _fallbackLoad = Task.Run(_openFallback);
        // The texts that waited for it are measured and drawn again, in the frames of the host that asked for it.
        var schedule = Hosting.EngineContext.CurrentOrNull?.Schedule;
        _fallbackLoad.ContinueWith(_ => schedule?.RequestFrame(), TaskScheduler.Default);
    }

    /// <summary>
    /// 0 while characters the bundled font lacks measure as placeholders, 1 once the system font's open has ended
    /// (with or without a font): texts measured before it are measured again.
    /// </summary>
    public int Revision => _fallbackTried || _fallbackLoad is { IsCompleted: true } ? 1 : 0;

    /// <summary>True while the system font is still being opened in the background.</summary>
    public bool IsFallbackLoading => _fallbackLoad is { IsCompleted: false };

    /// <summary>Which face draws the character: <see cref="PRIMARY_FACE"/>, <see cref="FALLBACK_FACE"/> or <see cref="PLACEHOLDER_FACE"/>.</summary>
    public int FaceOf(int codepoint)
    {
        if (Primary.HasGlyph(codepoint))
            return PRIMARY_FACE;
        return FallbackFor(codepoint) is not null ? FALLBACK_FACE : PLACEHOLDER_FACE;
    }

    public OpenTypeFont? Face(int face) => face switch
    {
        PRIMARY_FACE => Primary,
        FALLBACK_FACE => _fallback,
        _ => null,
    };

    /// <summary>Pen advance of the character at the given font size, in pixels.</summary>
    public float Advance(int codepoint, float fontSize)
    {
        if (Primary.HasGlyph(codepoint))
            return Primary.AdvanceEm(codepoint) * fontSize;
        var fallback = FallbackFor(codepoint);
        return (fallback?.AdvanceEm(codepoint) ?? PLACEHOLDER_ADVANCE_EM) * fontSize;
    }

    /// <summary>Distance from the top of a line to its baseline, in pixels.</summary>
    public float Ascent(float fontSize) => Primary.Ascender / (float)Primary.UnitsPerEm * fontSize;

    /// <summary>Distance from the baseline to the bottom of a line, in pixels (positive).</summary>
    public float Descent(float fontSize) => -Primary.Descender / (float)Primary.UnitsPerEm * fontSize;

    /// <summary>Baseline-to-baseline distance of single-spaced lines, in pixels.</summary>
    public float LineHeight(float fontSize) =>
        (Primary.Ascender - Primary.Descender + Primary.LineGap) / (float)Primary.UnitsPerEm * fontSize;

    OpenTypeFont? FallbackFor(int codepoint)
    {
        if (!_fallbackTried)
        {
            // The system font is large (a CJK collection is tens of megabytes): it is read only once a character
            // needs it, in the background; until then the character shows as a box.
            StartLoadingFallback();
            if (_fallbackLoad is { IsCompleted: false })
                return null;
            _fallbackTried = true;
#pragma warning disable RS0030 // read only once the load has completed (checked just above): no wait
            _fallback = _fallbackLoad is not null ? _fallbackLoad.Result : _openFallback?.Invoke();
#pragma warning restore RS0030
        }
        return _fallback is not null && _fallback.HasGlyph(codepoint) ? _fallback : null;
    }

    static OpenTypeFont? OpenSystemFallback()
    {
        var path = SystemFontLocator.FindSimplifiedChineseFont();
        if (path is null)
        {
            Log.Info("No system font for Chinese text was found; characters outside the bundled font show as boxes.");
            return null;
        }
        var font = OpenTypeFont.TryLoad(path, out var error, family => family.Contains(" SC") || family.Contains("CN"));
        if (font is null)
            Log.Warning($"Cannot read the system font {path}: {error}");
        return font;
    }
}
