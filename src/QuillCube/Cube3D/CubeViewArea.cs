using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Cube3D;

/// <summary>Marks a page's rectangle as the place of the cube in a landscape window, while the page is shown.</summary>
public sealed class CubeViewArea : Behaviour
{
    CubeViewFraming? _framing;

    protected override void OnEnable() => Claim();

    // A page built before its scene's camera claims the area once the camera is there.
    protected override void OnUpdate()
    {
        if (_framing is null)
            Claim();
    }

    protected override void OnDisable()
    {
        if (Get<RectTransform>() is { } area)
            _framing?.Release(area);
        _framing = null;
    }

    void Claim()
    {
        if (Get<RectTransform>() is not { } area || CubeViewFraming.Main is not { } framing)
            return;
        _framing = framing;
        framing.Claim(area);
    }
}
