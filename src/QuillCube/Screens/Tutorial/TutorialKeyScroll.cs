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
public sealed class TutorialKeyScroll : Behaviour
{
    const float ARROW_STEP = 160f;
    // The part of the viewport a page key moves, so the last lines of one screen are the first of the next.
    const float PAGE_SHARE = 0.8f;

    public ScrollView? scrollRect;

    protected override void OnUpdate()
    {
        if (scrollRect?.Content is not { } content)
            return;
        float view = scrollRect.Viewport.Size.Y;
        float end = MathF.Max(content.Size.Y - view, 0f);
        float s = content.AnchoredPosition.Y;
        float? target = null;
        if (Keyboard.Pressed(Key.Down))
            target = s + ARROW_STEP;
        else if (Keyboard.Pressed(Key.Up))
            target = s - ARROW_STEP;
        else if (Keyboard.Pressed(Key.PageDown) || Keyboard.Pressed(Key.Space))
            target = s + view * PAGE_SHARE;
        else if (Keyboard.Pressed(Key.PageUp))
            target = s - view * PAGE_SHARE;
        else if (Keyboard.Pressed(Key.Home))
            target = 0f;
        else if (Keyboard.Pressed(Key.End))
            target = end;
        if (target is not { } wanted)
            return;
        scrollRect.StopMovement();
        Tweens.KillAll(content);
        content.MoveAnchoredYTo(Math.Clamp(wanted, 0f, end), Theme.DEFAULT_DURATION).SetEase(Ease.OutCubic).SetRealTime();
    }
}
