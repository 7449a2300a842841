using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// The six colours of the colouring skin, each with the number of stickers still to paint in it (8 at the start:
/// every colour covers 8 non-centre stickers), as the colouring cube's painting counts them. Tells when every count
/// has reached 0 and when one rises again.
/// </summary>
public sealed class UIColorBar : Behaviour
{
    public const int COLOR_COUNT = 6;

    /// <summary>The button copied six times.</summary>
    public Template? colorButtonPrefab;
    /// <summary>Room left free at each end of the bar, UI units.</summary>
    public float buttonMargin = 20f;

    public readonly UiEvent onAllColorsReady = new();
    public readonly UiEvent onColorsNotReady = new();

    UIColorButton[]? _colorButtons;
    int _selectedColor;
    CubeColorData[] _colorData = [];
    // The face each colour is the centre colour of, in the order of _colorData.
    CubeFacetOrientation?[] _colorFaces = [];
    CubeColoring? _coloring;
    bool _colorsReady;

    public int SelectedIndex => _selectedColor;

    /// <summary>The count left of colour <paramref name="index"/> (in the skin's order: U, R, F, D, L, B).</summary>
    public int GetCount(int index) =>
        _coloring is not null && _colorFaces[index] is { } face ? _coloring.Painting.Remaining(face) : 0;

    public IReadOnlyList<UIColorButton> Buttons => _colorButtons ?? [];

    protected override void OnDestroy()
    {
        foreach (var button in Buttons)
            button.onButtonPressed -= OnButtonPressed;
        Observe(null);
    }

    /// <summary>Takes the colouring skin's colours and the colouring cube's painting, the first colour selected.</summary>
    public void LoadColors()
    {
        _colorData = AppManager.instance?.GetColoringSkinData()?.facetColors ?? [];
        if (_colorData.Length != COLOR_COUNT)
        {
            Log.Error("The colouring skin does not have six colours: " + _colorData.Length);
            return;
        }
        _colorButtons ??= CreateButtons();
        if (_colorButtons.Length != COLOR_COUNT)
            return;
        for (int i = 0; i < COLOR_COUNT; i++)
            _colorButtons[i].SetColor(_colorData[i].color);
        _colorButtons[_selectedColor].SetSelected(false, animated: false);
        _colorButtons[0].SetSelected(true, animated: false);
        _selectedColor = 0;
        _colorsReady = false;
        Observe(AppManager.instance?.GetCubeColoring());
    }

    /// <summary>Selects a colour as a click on its button does (keys 1–6).</summary>
    public void SelectColor(int index)
    {
        if (_colorButtons is not null && (uint)index < (uint)_colorButtons.Length)
            _colorButtons[index].OnButtonClick();
    }

    public CubeColorData GetSelectedColor() => _colorData[_selectedColor];

    /// <summary>The face whose centre has the selected colour: the colour a sticker painted now takes.</summary>
    public CubeFacetOrientation? GetSelectedFace() => _colorFaces.Length > _selectedColor ? _colorFaces[_selectedColor] : null;

    public bool CanUseSelectedColor() => GetCount(_selectedColor) > 0;

    void Observe(CubeColoring? coloring)
    {
        if (_coloring is not null)
            _coloring.Painting.Changed -= ShowCounts;
        _coloring = coloring;
        _colorFaces = _colorData.Select(colour => coloring?.FaceOf(colour)).ToArray();
        if (coloring is null)
            return;
        for (int i = 0; i < _colorFaces.Length; i++)
        {
            if (_colorFaces[i] is null)
                Log.Error("Failed to find the color index: " + _colorData[i].colorName);
        }
        coloring.Painting.Changed += ShowCounts;
        ShowCounts();
    }

    // Shows the counts and tells when the painting became complete or stopped being so.
    void ShowCounts()
    {
        if (_colorButtons is null || _coloring is null)
            return;
        for (int i = 0; i < _colorButtons.Length; i++)
            _colorButtons[i].UpdateCount(GetCount(i));
        var complete = _coloring.Painting.IsComplete;
        if (complete && !_colorsReady)
        {
            _colorsReady = true;
            onAllColorsReady.Invoke();
        }
        else if (!complete && _colorsReady)
        {
            _colorsReady = false;
            onColorsNotReady.Invoke();
        }
    }

    // Spread evenly about the bar's centre, one sixth of the usable width each.
    UIColorButton[] CreateButtons()
    {
        if (colorButtonPrefab is null)
        {
            Log.Error("The colour bar has no button template.");
            return [];
        }
        var bar = Get<RectTransform>()!;
        var step = (bar.Rect.Width - 2f * buttonMargin) / COLOR_COUNT;
        var buttons = new UIColorButton[COLOR_COUNT];
        for (int i = 0; i < COLOR_COUNT; i++)
        {
            var copy = colorButtonPrefab.Instantiate(Transform);
            var button = copy.Get<UIColorButton>()!;
            button.index = i;
            button.SetSelected(false, animated: false);
            if (copy.Get<RectTransform>() is { } rect)
            {
                rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
                rect.AnchoredPosition = new Vector2(step * i - 2.5f * step, 0f);
            }
            button.onButtonPressed += OnButtonPressed;
            buttons[i] = button;
        }
        return buttons;
    }

    void OnButtonPressed(UIColorButton button)
    {
        if (button.index == _selectedColor)
            return;
        _colorButtons![_selectedColor].SetSelected(false, animated: true);
        _selectedColor = button.index;
    }
}
