using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Debugging;

/// <summary>Development aid: one key lists the page history, another the waiting and covered popups.</summary>
public sealed class UINavigationDebug : Behaviour
{
    public Key printPageKey = Key.N;
    public Key printPopupKey = Key.M;

    protected override void OnUpdate()
    {
        if (Keyboard.Pressed(printPageKey))
            PageNavigation.DumpHistory();
        if (Keyboard.Pressed(printPopupKey))
            PopupNavigation.DumpOperations();
    }
}
