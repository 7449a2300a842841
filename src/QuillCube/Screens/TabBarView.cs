using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.Screens;

/// <summary>Builds a page's tab bar across its bottom edge and the views of its tabs above it.</summary>
public static class TabBarView
{
    /// <summary>A tab's view: the part of <paramref name="parent"/> between <paramref name="top"/> and the tab bar.</summary>
    public static RectTransform TabView(RectTransform parent, string name, float top = 0f)
    {
        var view = UiFactory.CreateStretched(parent, name);
        view.FillParent(top: top, bottom: Theme.TAB_BAR_HEIGHT);
        return view;
    }

    /// <summary>
    /// A bar of tabs across the bottom of <paramref name="page"/>; each tab shows its view while highlighted, and
    /// tab <paramref name="defaultTab"/> is highlighted at once.
    /// </summary>
    public static UITabBar Build(RectTransform page, (string Title, SceneObject View)[] tabs, int defaultTab = 0)
    {
        var bar = Widgets.Panel(page, "Tab Bar", Theme.Panel, 0f);
        bar.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        bar.RectTransform.SizeDelta = new Vector2(0f, Theme.TAB_BAR_HEIGHT);
        var row = PageCanvas.Column(bar.RectTransform);
        float width = (Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_S) / tabs.Length;
        var buttons = new UITabButton[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
            buttons[i] = TabButton(row, tabs[i].Title, tabs[i].View, Theme.SPACE_S + i * width, width);
        var tabBar = bar.Owner.Add<UITabBar>(b =>
        {
            b.tabButtons = buttons;
            b.defaultTabIndex = defaultTab;
        });
        tabBar.ConnectTabButtons();
        tabBar.SetToDefaultTab();
        return tabBar;
    }

    static UITabButton TabButton(RectTransform row, string title, SceneObject view, float x, float width)
    {
        var image = Widgets.Panel(row, title, Color.Clear, Theme.CELL_RADIUS);
        Widgets.Place(image.RectTransform, x, Theme.SPACE_S, width, Theme.TAB_BAR_HEIGHT - 2f * Theme.SPACE_S);
        var label = Widgets.Text(image.RectTransform, "Label", title, Theme.BUTTON_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        image.Owner.Add<Button>();
        var tab = image.Owner.Add<UITabButton>(t =>
        {
            t.buttonImage = image;
            t.normal = Color.Clear;
            t.highlight = Theme.PanelRaised;
            t.buttonText = label;
            t.normalColor = Theme.TextSecondary;
            t.highlightColor = Theme.Accent;
        });
        tab.onHighlighted.AddListener(() => view.SetActive(true));
        tab.onNormal.AddListener(() => view.SetActive(false));
        return tab;
    }
}
