using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>Tweens the colour of one image or text between its own colour and <see cref="color"/>.</summary>
public abstract class UIAnimColorBase : UITweenAnimation
{
    /// <summary>The image or text whose colour is animated.</summary>
    public Graphic? graphic;

    /// <summary>The colour the view arrives from (in) or leaves to (out).</summary>
    public Color color = Color.Clear;

    protected Color _fromColor;
    protected Color _toColor;
    bool _colorsFixed;

    /// <summary>Fixes the start and end colours from the graphic's colour as it is when the component is created.</summary>
    protected abstract void SetupColors(Color graphicColor);

    // The colours are fixed when the component is created, or at the first start if it never was (an
    // animation kept on an inactive object).
    protected override void OnCreate() => FixColors();

    protected override Tween? CreateTween(Transform target, DisplayGroup canvasGroup)
    {
        if (!graphic.Exists())
        {
            Log.Error("The colour animation on \"" + Name + "\" has no graphic to colour.");
            return null;
        }
        FixColors();
        var animated = graphic;
        animated.Color = _fromColor;
        return Tweens.To(() => animated.Color, value => animated.Color = value, _toColor, duration, animated).SetEase(ease);
    }

    protected override void ResetView(Transform target)
    {
    }

    void FixColors()
    {
        if (_colorsFixed || !graphic.Exists())
            return;
        _colorsFixed = true;
        SetupColors(graphic.Color);
    }
}
