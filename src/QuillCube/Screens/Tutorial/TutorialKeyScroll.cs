using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// The keys a desktop reader reaches for on a long page: the arrow keys move a little, Page Up / Page Down and
/// Space a screen, Home and End to the ends. Each starts a glide of the strip that comes to rest there.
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
        // A glide decays by the deceleration rate each second, so it covers its speed / ln(1 / rate) in all.
        float distance = Math.Clamp(wanted, 0f, end) - s;
        float speedPerUnit = -MathF.Log(Math.Clamp(scrollRect.DecelerationRate, 0.01f, 0.99f));
        scrollRect.Velocity = scrollRect.Velocity with { Y = distance * speedPerUnit };
    }
}
