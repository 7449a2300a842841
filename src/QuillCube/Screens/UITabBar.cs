using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens;

/// <summary>A row of tabs that keeps exactly one highlighted: highlighting one turns every other back to normal.</summary>
public sealed class UITabBar : Behaviour
{
    public int defaultTabIndex;

    public UITabButton[] tabButtons = [];

    /// <summary>
    /// The usual wiring of a bar: a press on a tab's button highlights that tab, and a highlighted tab reaches
    /// <see cref="Event_OnTabButtonHighlighted"/>. Screens that wire their tabs otherwise skip this.
    /// </summary>
    public void ConnectTabButtons()
    {
        foreach (var tab in tabButtons)
        {
            var button = tab;
            tab.onHighlighted.AddListener(() => Event_OnTabButtonHighlighted(button));
            tab.Get<Button>()?.OnClick.AddListener(() => button.SetHighlighted(true));
        }
    }

    public void Event_OnTabButtonHighlighted(UITabButton button) => ChangeToTab(button);

    public void SetToDefaultTab()
    {
        if (defaultTabIndex < 0 || defaultTabIndex >= tabButtons.Length)
        {
            Log.Error("UITabBar on \"" + Name + "\" has no tab " + defaultTabIndex + ".");
            return;
        }
        tabButtons[defaultTabIndex].SetHighlighted(true);
    }

    void ChangeToTab(UITabButton button)
    {
        foreach (var other in tabButtons)
        {
            if (other != button)
                other.SetHighlighted(false);
        }
    }
}
