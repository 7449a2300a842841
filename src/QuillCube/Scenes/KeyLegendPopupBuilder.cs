using QuillCube.Engine.Input;
using QuillCube.Engine.Text;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>A page's key legend (F1): the keys and what they do; the play page's turns the cube and the view.</summary>
public static class KeyLegendPopupBuilder
{
    const float WIDTH = 640f;
    const float KEYS_WIDTH = 220f;
    const float ROWS_TOP = 112f;
    const float ROW = 52f;

    /// <summary>The legend's rows: the keys, and what they do.</summary>
    public static readonly (string Keys, string Meaning)[] Rows =
    [
        ("U R F D L B", "顺时针转动该面"),
        ("Shift + 字母", "逆时针转动"),
        ("M E S", "转动中间层"),
        ("X Y Z", "转动整个魔方"),
        ("← → ↑ ↓", "旋转视角"),
        ("空格", "翻转，查看底面"),
        ("F2 / Ctrl+R", "重新打乱"),
        ("F1", "打开或关闭按键说明"),
        ("Esc", "关闭说明 / 返回"),
    ];

    public static UIPopupBehaviour Build(MainStage stage) => Build(stage.Popups, Rows);

    /// <summary>A legend of <paramref name="rows"/> under <paramref name="popups"/>.</summary>
    public static UIPopupBehaviour Build(Engine.UI.RectTransform popups, IReadOnlyList<(string Keys, string Meaning)> rows)
    {
        float height = ROWS_TOP + rows.Count * ROW + Theme.SPACE_M + Theme.MIN_TARGET + Theme.SPACE_L;
        var popup = PageViews.Popup(popups, "Key Legend Popup", WIDTH, height, out var panel);
        PageViews.Line(panel, "Title", "按键说明", 0f, Theme.SPACE_L, WIDTH, 56f, Theme.HEADING_SIZE, Theme.TextPrimary);
        for (int i = 0; i < rows.Count; i++)
        {
            float y = ROWS_TOP + i * ROW;
            PageViews.Line(panel, "Keys", rows[i].Keys, Theme.SPACE_L, y, KEYS_WIDTH, ROW, Theme.BODY_SIZE, Theme.Accent, HorizontalAlignment.Left);
            PageViews.Line(panel, "Meaning", rows[i].Meaning, Theme.SPACE_L + KEYS_WIDTH, y, WIDTH - 2f * Theme.SPACE_L - KEYS_WIDTH, ROW,
                Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Left);
        }
        var close = Widgets.SecondaryButton(panel, "Close", "知道了");
        Widgets.Place(close.RectTransform, Theme.SPACE_L, ROWS_TOP + rows.Count * ROW + Theme.SPACE_M, WIDTH - 2f * Theme.SPACE_L, Theme.MIN_TARGET);
        PageViews.Clicks(close, () => popup.Close(true));
        // F1 closes the legend it opened, and the keys it explains go on working under it.
        popup.closeKey = Key.F1;
        popup.passesUnusedKeys = true;
        popup.Owner.SetActive(false);
        return popup;
    }
}
