using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>How the window host starts: window size, where screenshots go, and the unattended modes.</summary>
public sealed record RaylibHostOptions
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;

    public int Width { get; init; } = DEFAULT_WIDTH;

    public int Height { get; init; } = DEFAULT_HEIGHT;

    /// <summary>The window's title; null for the product name of the app's engine options.</summary>
    public string? Title { get; init; }

    /// <summary>The window's icon, an RGBA picture; none keeps the system's.</summary>
    public Texture? Icon { get; init; }

    /// <summary>The bundled font file's bytes (the app carries it inside its executable), read where they lie.</summary>
    public required ReadOnlyMemory<byte> Font { get; init; }

    /// <summary>Where F12 screenshots are written.</summary>
    public required string ScreenshotFolder { get; init; }

    /// <summary>Save one screenshot here after <see cref="ScreenshotAfterSeconds"/> and close.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; } = 1f;

    /// <summary>
    /// Run this many frames as fast as possible (no vsync), print the frame figures and close. The clock moves a
    /// 60 Hz frame per frame, so each frame does the work of a frame at the display's rate however fast it is drawn.
    /// </summary>
    public int? BenchFrames { get; init; }
}
