using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Clip;

/// <summary>
/// The choice of playing speed: a panel of speed buttons opened from a button whose text shows the speed chosen
/// ("倍速" at normal speed). Choosing a speed closes the panel.
/// </summary>
public sealed class UISpeedPanel : Behaviour
{
    public const string NORMAL_SPEED_TEXT = "倍速";

    public Color normalColor = Color.White;
    public Color highlightColor = Color.White;
    /// <summary>The text of the button that opens the panel.</summary>
    public Label? panelButton;
    public UISpeedButton[] buttons = [];
    public Action<float>? onSpeedChanged;

    float _speed = 1f;

    public bool IsOpen => Owner.ActiveSelf;

    protected override void OnCreate()
    {
        Owner.SetActive(false);
        foreach (var button in buttons)
        {
            button.onButtonPressed += OnButtonPressed;
            button.SetColor(IsSpeed(button.speed, _speed) ? highlightColor : normalColor);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var button in buttons)
            button.onButtonPressed -= OnButtonPressed;
    }

    public float GetSpeed() => _speed;

    public void TogglePanel() => Owner.SetActive(!Owner.ActiveSelf);

    void OnButtonPressed(UISpeedButton pressed)
    {
        foreach (var button in buttons)
            button.SetColor(normalColor);
        pressed.SetColor(highlightColor);
        if (panelButton is not null)
            panelButton.Text = IsSpeed(pressed.speed, 1f) ? NORMAL_SPEED_TEXT : pressed.text?.Text ?? "";
        _speed = pressed.speed;
        onSpeedChanged?.Invoke(_speed);
        Owner.SetActive(false);
    }

    static bool IsSpeed(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}
