using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Tweening;

namespace QuillCube.UI;

/// <summary>
/// The app's visual tokens in one place: colours, type sizes, radii, spacing, tap targets and motion, in
/// units of the 720 × 1280 reference canvas. Screens take their look from here, never from literals.
/// </summary>
public static class Theme
{
    // Background: a night-sky gradient (the star field is drawn by the window backend).
    public static readonly Color BackgroundTop = Hex(0x0B1026);
    public static readonly Color BackgroundBottom = Hex(0x1B2452);

    // Surfaces.
    public static readonly Color Panel = Hex(0x1E2A5A, 0.9f);
    public static readonly Color PanelRaised = Hex(0x26356F);
    public static readonly Color PanelOutline = Hex(0x3A4A8A, 0.6f);
    public static readonly Color Dimming = new(0f, 0f, 0f, 0.8f);

    // Action colours.
    public static readonly Color Accent = Hex(0xFFB627);
    public static readonly Color AccentPressedBottom = Hex(0xF29A00);
    public static readonly Color Highlight = Hex(0x4FC3F7);
    public static readonly Color Success = Hex(0x2ECC71);
    public static readonly Color Danger = Hex(0xFF5C5C);
    /// <summary>The bottom of a danger button's gradient, as the accent button has one.</summary>
    public static readonly Color DangerPressedBottom = Hex(0xE03E3E);

    // Text.
    public static readonly Color TextPrimary = Hex(0xFFFFFF);
    public static readonly Color TextSecondary = Hex(0xB8C2E0);
    public static readonly Color TextDisabled = Hex(0x6B7699);
    /// <summary>Text on the accent colour.</summary>
    public static readonly Color TextOnAccent = Hex(0x1A1400);

    // Type sizes.
    public const float TITLE_SIZE = 44f;
    public const float HEADING_SIZE = 36f;
    public const float BODY_SIZE = 28f;
    public const float CAPTION_SIZE = 22f;
    public const float BUTTON_SIZE = 30f;
    public const float TIMER_DIGITS_SIZE = 120f;

    // Radii.
    public const float BUTTON_RADIUS = 24f;
    public const float PANEL_RADIUS = 24f;
    public const float CELL_RADIUS = 16f;

    // Spacing steps.
    public const float SPACE_XS = 8f;
    public const float SPACE_S = 16f;
    public const float SPACE_M = 24f;
    public const float SPACE_L = 32f;
    public const float SPACE_XL = 48f;

    // Tap targets.
    public const float MIN_TARGET = 88f;
    public const float PRIMARY_BUTTON_HEIGHT = 96f;
    public const float PRIMARY_BUTTON_MIN_WIDTH = 400f;
    public const float TAB_BAR_HEIGHT = 112f;

    // Motion.
    public const float DEFAULT_DURATION = 0.25f;
    public const Ease DEFAULT_EASE = Ease.InOutCubic;
    public const float POP_IN_DURATION = 0.4f;
    public const Ease POP_IN_EASE = Ease.OutBack;

    /// <summary>The reference canvas the layout is made for.</summary>
    public const float REFERENCE_WIDTH = 720f;
    public const float REFERENCE_HEIGHT = 1280f;

    static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
