using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// The area over the colouring cube: a touch paints every sticker it enters with the selected colour, once per
/// sticker and touch; touching a sticker of the selected colour erases it. Paints the colouring cube's painting,
/// which its stickers show. A right click or Backspace erases
/// the sticker under the pointer whatever its colour. Touches that begin on another control never paint.
/// </summary>
public sealed class UICubeFillColorView : Behaviour, IKeyHandler
{
    public const float RAYCAST_DISTANCE = 30.0f;
    public const string CENTER_MESSAGE = "中心块不能填色";
    public const string NO_COLOR_LEFT_MESSAGE = "颜色用完了";

    public UIColorBar? colorBar;
    public UIMessage? message;

    /// <summary>Raised whenever a touch changes a sticker's colour.</summary>
    public readonly UiEvent onPainted = new();

    RectTransform? _rect;
    Camera? _camera;
    bool _touching;
    Sticker? _lastSticker;

    protected override void OnEnable()
    {
        _rect ??= Get<RectTransform>();
        _touching = false;
        _lastSticker = null;
    }

    public bool HandleKey(KeyEvent key)
    {
        if (!key.IsPress(Key.Backspace))
            return false;
        EraseAt(Pointer.Position);
        return true;
    }

    protected override void OnUpdate()
    {
        _camera ??= Camera.Main;
        if (Pointer.SecondaryPressed)
            EraseAt(Pointer.Position);
        if (!_touching)
        {
            _touching = Pointer.Pressed && !EventSystem.IsPointerCapturedByUI;
            return;
        }
        var released = Pointer.Released || !Pointer.Held;
        // A click quicker than a frame is down in one frame and up in the next: its release paints, as a tap.
        if ((!released || _lastSticker is null) && TryHitSticker(Pointer.Position, out var sticker) && sticker != _lastSticker)
        {
            _lastSticker = sticker;
            Touch(sticker);
        }
        if (released)
        {
            _lastSticker = null;
            _touching = false;
        }
    }

    void Touch(Sticker sticker)
    {
        if (colorBar is null || Painting is not { } painting)
            return;
        if (!sticker.canFillColor)
        {
            message?.Show(CENTER_MESSAGE);
            return;
        }
        if (colorBar.GetSelectedFace() is not { } selected)
            return;
        var facet = sticker.facetPosition;
        if (painting[facet] == selected)
            Paint(painting, facet, null);
        else if (colorBar.CanUseSelectedColor())
            Paint(painting, facet, selected);
        else
            message?.Show(NO_COLOR_LEFT_MESSAGE);
    }

    void EraseAt(Vector2 screenPosition)
    {
        if (Painting is { } painting && TryHitSticker(screenPosition, out var sticker) && sticker.canFillColor && painting[sticker.facetPosition] is not null)
            Paint(painting, sticker.facetPosition, null);
    }

    void Paint(PaintedCube painting, CubeFacet facet, CubeFacetOrientation? colour)
    {
        painting.Paint(facet, colour);
        onPainted.Invoke();
    }

    static PaintedCube? Painting => AppManager.instance?.GetCubeColoring()?.Painting;

    bool TryHitSticker(Vector2 screenPosition, out Sticker sticker)
    {
        sticker = null!;
        if (_camera is null || _rect is null || !UiGeometry.ContainsScreenPoint(_rect, screenPosition))
            return false;
        var ray = _camera.ScreenPointToRay(screenPosition);
        if (!PhysicsWorld.Raycast(ray, out var hit, RAYCAST_DISTANCE, Layers.Masks.CubeHitMask))
            return false;
        if (hit.Collider.Owner.Get<AbstractBlock>()?.GetHitSticker(hit.Point) is not { } hitSticker)
            return false;
        sticker = hitSticker;
        return true;
    }
}
