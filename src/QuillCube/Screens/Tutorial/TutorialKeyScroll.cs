using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// The keys a desktop reader reaches for on a long page: the arrow keys move a little, Page Up / Page Down and
/// Space a screen, Home and End to the ends. Each slides the strip there in a short ease.
/// </summary>
public sealed class TutorialKeyScroll : Behaviour, IKeyHandler
{
    const float ARROW_STEP = 160f;
    // The part of the viewport a page key moves, so the last lines of one screen are the first of the next.
    const float PAGE_SHARE = 0.8f;

    public ScrollView? scrollRect;

    public bool HandleKey(KeyEvent key)
    {
        if (!key.Down || scrollRect?.Content is not { } content)
            return false;
        float view = scrollRect.Viewport.Size.Y;
        float end = MathF.Max(content.Size.Y - view, 0f);
        float s = content.AnchoredPosition.Y;
        float? target = key.Key switch
        {
            Key.Down => s + ARROW_STEP,
            Key.Up => s - ARROW_STEP,
            Key.PageDown or Key.Space => s + view * PAGE_SHARE,
            Key.PageUp => s - view * PAGE_SHARE,
            Key.Home => 0f,
            Key.End => end,
            _ => null,
        };
        if (target is not { } wanted)
            return false;
        scrollRect.StopMovement();
        Tweens.KillAll(content);
        content.MoveAnchoredYTo(Math.Clamp(wanted, 0f, end), Theme.DEFAULT_DURATION).SetEase(Ease.OutCubic).SetRealTime();
        return true;
    }
}
