namespace QuillCube.Cube3D;

/// <summary>
/// Whether the pointer is over a UI element that takes it, so the 3D cube ignores that touch. The UI system
/// plugs its answer in; without one, nothing is over the cube.
/// </summary>
public static class UiPointerGate
{
    public static Func<bool>? IsOverUi { get; set; }

    public static bool IsPointerOverUi() => IsOverUi?.Invoke() ?? false;
}
