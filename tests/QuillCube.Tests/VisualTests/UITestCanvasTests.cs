/*
 * Checks which screen the test canvas picks: a page wins over popups, and the first popup is used
 * only when there is no page. Screens are added before UITestCanvas, since it searches its
 * children once, when it is created.
 */
using QuillCube.Tests.UI.Navigation;
using QuillCube.UI.Navigation;
using QuillCube.VisualTests.Debugging;

namespace QuillCube.Tests.VisualTests;

/// <summary>The visual tests' canvas that opens one screen alone.</summary>
public sealed class UITestCanvasTests : IDisposable
{
    readonly NavigationStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_page_below_it_becomes_the_first_page_and_shows_and_popups_stay_closed()
    {
        var page = _stage.AddPage("Alone");
        var popup = _stage.AddPopup("Popup");

        _stage.Canvas.Add<UITestCanvas>();
        _stage.Host.Step();

        Assert.True(page.IsShown());
        // The page was added without the first-page marker, so the canvas must have attached it.
        Assert.NotNull(page.Get<UIFirstPage>());
        Assert.False(popup.IsShown());
    }

    [Fact]
    public void Without_a_page_the_first_popup_below_it_shows()
    {
        var popup = _stage.AddPopup("Popup");
        var second = _stage.AddPopup("Second");

        _stage.Canvas.Add<UITestCanvas>();
        _stage.Host.Step();

        Assert.True(popup.IsShown());
        Assert.False(second.IsShown());
    }
}
