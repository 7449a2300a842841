using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The popup's and the page's levels of the key route while it is on. The open popup is asked first and takes
/// every key, as it covers what lies under it: its own handlers, then Esc (or its <see cref="UIPopupBehaviour.closeKey"/>)
/// closes it where it allows that; only a popup that <see cref="UIPopupBehaviour.passesUnusedKeys"/> lets the others by. Then the page on screen: its handlers, and while it is still opening it takes
/// every key and ignores it (it cannot be left or used before it has shown).
/// </summary>
public sealed class NavigationKeys : Behaviour
{
    public const int POPUP_KEY_ORDER = 200;
    public const int PAGE_KEY_ORDER = 100;

    readonly PopupLayer _popup = new();
    readonly PageLayer _page = new();

    protected override void OnEnable()
    {
        KeyRouter.Add(_popup);
        KeyRouter.Add(_page);
    }

    protected override void OnDisable()
    {
        KeyRouter.Remove(_popup);
        KeyRouter.Remove(_page);
    }

    sealed class PopupLayer : IKeyLayer
    {
        public int KeyOrder => POPUP_KEY_ORDER;

        public bool RouteKey(KeyEvent key)
        {
            if (!PopupNavigation.HasPopupOpened)
                return false;
            var popup = PopupNavigation.CurrentOpeningPopup!;
            if (KeyRouter.Offer(popup.Owner, key))
                return true;
            if (key.IsPress(Key.Escape) || key.IsPress(popup.closeKey))
            {
                popup.HandleBackKey();
                return true;
            }
            return !popup.passesUnusedKeys;
        }
    }

    sealed class PageLayer : IKeyLayer
    {
        public int KeyOrder => PAGE_KEY_ORDER;

        public bool RouteKey(KeyEvent key)
        {
            if (PageNavigation.ComingPage is not null)
                return true;
            return PageNavigation.GetPageOnTop() is { } page && KeyRouter.Offer(page.Owner, key);
        }
    }
}
