using System.Numerics;
using QuillCube.App;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// The six colours of the colouring skin, each with the number of stickers still to paint in it (8 at the start:
/// every colour covers 8 non-centre stickers). Tells when every count has reached 0 and when one rises again.
/// </summary>
public sealed class UIColorBar : Behaviour
{
    public const int COLOR_COUNT = 6;
    public const int STICKERS_PER_COLOR = 8;

    /// <summary>The button copied six times.</summary>
    public Template? colorButtonPrefab;
    /// <summary>Room left free at each end of the bar, UI units.</summary>
    public float buttonMargin = 20f;

    public readonly UiEvent onAllColorsReady = new();
    public readonly UiEvent onColorsNotReady = new();

    UIColorButton[]? _colorButtons;
    int _selectedColor;
    CubeColorData[] _colorData = [];
    int[] _colorCount = [];
    bool _colorsReady;

    public int SelectedIndex => _selectedColor;

    /// <summary>The count left of colour <paramref name="index"/> (in the skin's order: U, R, F, D, L, B).</summary>
    public int GetCount(int index) => _colorCount[index];

    public IReadOnlyList<UIColorButton> Buttons => _colorButtons ?? [];

    protected override void OnDestroy()
    {
        foreach (var button in Buttons)
            button.onButtonPressed -= OnButtonPressed;
    }

    /// <summary>Takes the colouring skin's colours and starts again: every count 8, the first colour selected.</summary>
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
        for (int i = 0; i < COLOR_COUNT; i++)
        {
            _colorCount[i] = STICKERS_PER_COLOR;
            _colorButtons[i].UpdateCount(STICKERS_PER_COLOR);
        }
        _colorsReady = false;
    }

    /// <summary>Selects a colour as a click on its button does (keys 1–6).</summary>
    public void SelectColor(int index)
    {
        if (_colorButtons is not null && (uint)index < (uint)_colorButtons.Length)
            _colorButtons[index].OnButtonClick();
    }

    public CubeColorData GetSelectedColor() => _colorData[_selectedColor];

    public bool CanUseSelectedColor() => _colorCount[_selectedColor] > 0;

    public void UseSelectedColor() => _colorCount[_selectedColor]--;

    public void CancelSelectedFillColor() => _colorCount[_selectedColor]++;

    /// <summary>Gives a sticker's colour back when the sticker is painted over or erased.</summary>
    public void CancelFillColor(CubeColorData colorData)
    {
        var index = Array.IndexOf(_colorData, colorData);
        if (index < 0)
        {
            Log.Error("Failed to find the color index: " + colorData.colorName);
            return;
        }
        _colorCount[index]++;
    }

    public void UseAllColors() => Array.Clear(_colorCount);

    /// <summary>Counts again from the cube, after it was painted all at once: 8 less the stickers of each colour.</summary>
    public void CountFrom(CubeColoring coloring)
    {
        for (int i = 0; i < _colorCount.Length; i++)
            _colorCount[i] = STICKERS_PER_COLOR - coloring.CountPainted(_colorData[i]);
    }

    protected override void OnUpdate()
    {
        if (_colorButtons is null)
            return;
        var sum = 0;
        for (int i = 0; i < _colorButtons.Length; i++)
        {
            if (_colorButtons[i].displayCount != _colorCount[i])
                _colorButtons[i].UpdateCount(_colorCount[i]);
            sum += _colorCount[i];
        }
        if (sum == 0 && !_colorsReady)
        {
            _colorsReady = true;
            onAllColorsReady.Invoke();
        }
        else if (sum > 0 && _colorsReady)
        {
            _colorsReady = false;
            onColorsNotReady.Invoke();
        }
    }

    // Spread evenly about the bar's centre, one sixth of the usable width each.
    UIColorButton[] CreateButtons()
    {
        _colorCount = new int[COLOR_COUNT];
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
