/*
 * Turns a click into an onButtonPressed call that passes the component itself, so the speed panel
 * can read its speed and label; the click listener lives from creation to destruction.
 */
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Clip;

/// <summary>One speed of the speed panel, with its label ("2×").</summary>
public sealed class UISpeedButton : Behaviour
{
    public float speed = 1f;
    public Label? text;
    public Button? button;
    public Action<UISpeedButton>? onButtonPressed;

    protected override void OnCreate() => button?.OnClick.AddListener(OnButtonPressed);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonPressed);

    public void OnButtonPressed() => onButtonPressed?.Invoke(this);

    /// <summary>
    /// Does nothing when no label is set.
    /// </summary>
    public void SetColor(Color color)
    {
        if (text is not null)
            text.Color = color;
    }
}
