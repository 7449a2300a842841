/*
 * Checks which receiver gets a key when a popup lies over a page. KeyRecorder components on the
 * page and on the popup log the events offered to them and answer whether they use the key. The
 * tests send presses and releases separately, step the host so they are delivered, and compare the
 * logs.
 */
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.UI.Navigation;

public sealed class KeyRouteTests : IDisposable
{
    /// <summary>Writes down every key it is offered ("Space down") and uses the keys it is given.</summary>
    sealed class KeyRecorder : Behaviour, IKeyHandler
    {
        public HashSet<Key> Uses { get; } = [];

        public List<string> Seen { get; } = [];

        /// <summary>
        /// The event is logged before the answer is given, so Seen also holds keys the recorder
        /// does not use.
        /// </summary>
        public bool HandleKey(KeyEvent key)
        {
            Seen.Add($"{key.Key} {(key.Down ? "down" : "up")}");
            return Uses.Contains(key.Key);
        }
    }

    readonly NavigationStage _stage = new();
    readonly KeyRecorder _page;

    public KeyRouteTests()
    {
        var first = _stage.AddPage("A", first: true);
        _page = first.Owner.CreateChild("Page Keys").Add<KeyRecorder>();
        // F is left out on purpose of neither test log: the page records it when offered but does
        // not use it.
        _page.Uses.UnionWith([Key.Space, Key.R]);
        World.Build(() => new SceneObject("Back Key").Add<UIGoBackHandler>());
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    (UIPopupBehaviour Popup, KeyRecorder Keys) OpenPopup()
    {
        var popup = _stage.AddPopup("P");
        var keys = popup.Owner.Add<KeyRecorder>();
        keys.Uses.Add(Key.Space);
        popup.Open(false);
        _stage.Host.Step();
        return (popup, keys);
    }

    [Fact]
    public void A_key_used_by_the_popup_never_reaches_the_page_nor_does_one_it_leaves()
    {
        var (popup, keys) = OpenPopup();

        _stage.Host.KeyDown(Key.Space);
        _stage.Host.KeyDown(Key.R);
        _stage.Host.Step();

        Assert.Equal(["Space down", "R down"], keys.Seen);
        Assert.Empty(_page.Seen);

        // A popup beside what it explains lets the keys it leaves go on to the page; the release of a press the
        // popup took stays with the popup.
        popup.passesUnusedKeys = true;
        // R was pressed while the popup kept its unused keys, so its release must not show up in
        // the page's log even though the setting has changed since.
        _stage.Host.KeyUp(Key.R);
        _stage.Host.KeyDown(Key.F);
        _stage.Host.Step();
        Assert.Equal(["F down"], _page.Seen);
    }

    [Fact]
    public void The_release_of_a_key_goes_where_its_press_went_even_under_a_popup_opened_meanwhile()
    {
        _stage.Host.KeyDown(Key.Space);
        _stage.Host.Step();
        var (_, keys) = OpenPopup();

        // The page took the press before the popup existed, so it gets the release too, although
        // the popup also uses Space.
        _stage.Host.KeyUp(Key.Space);
        _stage.Host.Step();

        Assert.Equal(["Space down", "Space up"], _page.Seen);
        Assert.Empty(keys.Seen);
    }

    [Fact]
    public void Esc_closes_the_popup_before_it_reaches_the_page_and_a_close_key_does_too()
    {
        var (popup, _) = OpenPopup();
        popup.closeKey = Key.F1;

        _stage.Host.PressKey(Key.F1);
        _stage.Host.Step(2);
        Assert.False(popup.IsShown());

        popup.Open(false);
        _stage.Host.PressKey(Key.Escape);
        _stage.Host.Step(2);
        Assert.False(popup.IsShown());
        Assert.Empty(_page.Seen);
        // A is the only page, so an Esc that got past the popup would have raised the quit toast.
        Assert.Null(QuillCube.Engine.Platform.Toast.Current);
    }
}
