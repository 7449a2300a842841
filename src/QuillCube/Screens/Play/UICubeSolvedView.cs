using System.Globalization;
using System.Numerics;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI;

namespace QuillCube.Screens.Play;

/// <summary>
/// The view shown over the solved cube: a title, the time taken and the share of players the solve beats, popping
/// in one after the other.
/// </summary>
public sealed class UICubeSolvedView : Behaviour
{
    public const float MIN_TIME = 5.0f;
    public const float MAX_TIME = 3600.0f;
    public const float MAX_PERCENTAGE = 99.99f;
    public const float MIN_PERCENTAGE = 0.01f;
    const float TIME_DELAY = 0.5f;
    const float BEAT_DELAY = 1.0f;

    public RectTransform? titleRect;
    public Label? time;
    public Label? beat;

    /// <summary>Shows the view with the stopped clock's time, the title at once, the time and the beat line after it.</summary>
    public void ShowInOrder()
    {
        Owner.SetActive(true);
        float seconds = TimeManager.instance?.GetElapsedTimeInSeconds() ?? 0f;
        if (time is not null)
            time.Text = "耗时  " + UITimeDisplay.GetFullTimeText(seconds);
        if (beat is not null)
            beat.Text = "击败了全国 " + GetPercentage(seconds).ToString("0.00", CultureInfo.InvariantCulture) + "% 用户";
        PopIn(titleRect, 0f);
        PopIn(time?.RectTransform, TIME_DELAY);
        PopIn(beat?.RectTransform, BEAT_DELAY);
    }

    /// <summary>99.99 up to 5 s, 0.01 from an hour on, falling linearly in between.</summary>
    public static float GetPercentage(float seconds)
    {
        float t = Math.Clamp((seconds - MIN_TIME) / (MAX_TIME - MIN_TIME), 0f, 1f);
        return MAX_PERCENTAGE + (MIN_PERCENTAGE - MAX_PERCENTAGE) * t;
    }

    public void Hide() => Owner.SetActive(false);

    static void PopIn(RectTransform? rect, float delay)
    {
        if (rect is null)
            return;
        Tweens.KillAll(rect);
        rect.Scale = Vector2.Zero;
        Tweens.To(() => rect.Scale, scale => rect.Scale = scale, Vector2.One, Theme.POP_IN_DURATION, rect)
            .SetEase(Theme.POP_IN_EASE).SetDelay(delay);
    }
}
