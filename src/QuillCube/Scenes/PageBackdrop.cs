using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Scenes;

/// <summary>
/// The backdrop pieces of the pages that show a 3D cube: a glow at the foot of the screen and twinkling stars,
/// both drawn behind the 3D scene, so the cube always covers them.
/// </summary>
static class PageBackdrop
{
    const float GLOW_HEIGHT = 420f;
    const int STAR_COUNT = 14;
    const int STAR_SEED = 11;

    // A soft glow rising from the foot of the screen, behind the controls, across the whole window.
    public static SceneObject Glow(RectTransform view)
    {
        var glow = UiFactory.CreateElement(view, "Glow", Vector2.Zero);
        glow.SetAnchors(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        glow.SizeDelta = new Vector2(0f, GLOW_HEIGHT);
        // Behind everything else of the page.
        glow.Transform.SetAsFirstSibling();
        glow.Owner.Add<Image>(image =>
        {
            image.Color = Theme.Highlight.WithAlpha(0f);
            image.GradientBottom = Theme.PanelRaised.WithAlpha(0.55f);
            image.RaycastTarget = false;
            image.BehindScene = true;
        });
        return glow.Owner;
    }

    // A few brighter stars that twinkle in the sky while the page is open, spread over the whole window.
    public static SceneObject Stars(RectTransform view)
    {
        var stars = UiFactory.CreateStretched(view, "Stars");
        stars.Transform.SetAsFirstSibling();
        var random = new Random(STAR_SEED);
        for (int i = 0; i < STAR_COUNT; i++)
        {
            var star = UiFactory.CreateElement(stars, "Star", Vector2.Zero);
            var anchor = new Vector2((float)random.NextDouble(), 0.55f + 0.45f * (float)random.NextDouble());
            star.SetAnchors(anchor, anchor, new Vector2(0.5f));
            float size = 4f + 6f * (float)random.NextDouble();
            star.SizeDelta = new Vector2(size, size);
            var image = star.Owner.Add<Image>(dot =>
            {
                dot.Color = Theme.TextPrimary.WithAlpha(0.2f);
                dot.CornerRadius = size / 2f;
                dot.RaycastTarget = false;
                dot.BehindScene = true;
            });
            Tweens.To(() => image.Color, c => image.Color = c, Theme.TextPrimary.WithAlpha(0.9f), 1f + 2f * (float)random.NextDouble(), image)
                .SetDelay((float)random.NextDouble() * 2f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopMode.Yoyo).SetFrameRate(FrameRate.Slow);
        }
        return stars.Owner;
    }

}
