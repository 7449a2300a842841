using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.UI;

/// <summary>Presses the button beside it when one of its keys goes down while the button is shown (Enter or Space on a card's 知道了).</summary>
public sealed class ButtonKeys : Behaviour, IKeyHandler
{
    public Key[] keys = [Key.Enter, Key.Space];

    public bool HandleKey(KeyEvent key)
    {
        if (!key.Down || Array.IndexOf(keys, key.Key) < 0 || Get<Button>() is not { Interactable: true } button)
            return false;
        button.OnClick.Invoke();
        return true;
    }
}
