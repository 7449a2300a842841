namespace QuillCube.Engine.Timing;

/// <summary>How often a live behaviour changes what is on screen, so the host draws only the frames that show something new.</summary>
public enum FrameRate
{
    /// <summary>It changes the screen only in answer to input, tweens or routines, which keep the frames coming themselves.</summary>
    Idle,

    /// <summary>A slow change the eye reads as continuous at a few frames a second: a star's twinkle.</summary>
    Slow,

    /// <summary>
    /// A decoration that moves on its own, slowly (a drifting picture): smooth at a reduced rate with focus, slower
    /// still without it.
    /// </summary>
    Ambient,

    /// <summary>Something the player watches move (a running clock, a turning cube): every frame, focused or not.</summary>
    Full,
}
