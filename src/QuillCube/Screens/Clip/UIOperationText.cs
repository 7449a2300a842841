using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Clip;

/// <summary>One subtitle slot: the name of one turn of the clip, tapped to jump to that step.</summary>
public sealed class UIOperationText : Behaviour
{
    public Label? text;
    public Button? button;
    /// <summary>The step the slot shows.</summary>
    public int step;
    public Action<UIOperationText>? onOperationTextPressed;

    RectTransform? _rect;

    protected override void OnCreate() => button?.OnClick.AddListener(OnButtonPressed);

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonPressed);

    public void OnButtonPressed() => onOperationTextPressed?.Invoke(this);

    public void SetText(string t)
    {
        if (text is not null)
            text.Text = t;
    }

    public RectTransform GetRectTransform() => _rect ??= Get<RectTransform>()!;
}
