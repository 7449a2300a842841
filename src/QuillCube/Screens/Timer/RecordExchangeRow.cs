/*
 * Builds the row that takes a file path for importing records, and the UIRecordExchange behind it.
 * The component is added to the group popup's own object and returned, so that the caller can bind
 * its export action to a button elsewhere.
 */
using QuillCube.Engine.UI;
using QuillCube.UI;

namespace QuillCube.Screens.Timer;

/// <summary>Builds the group popup's import row: a path field and 导入; the popup's bar gets 导出 from <see cref="UIRecordExchange.Button_Export"/>.</summary>
public static class RecordExchangeRow
{
    public const string IMPORT = "导入";
    public const string EXPORT = "导出";
    public const string PLACEHOLDER = "输入或粘贴文件路径";
    public const int PATH_LIMIT = 4096;

    /// <summary>The height the row takes, its gap below included.</summary>
    public const float HEIGHT = Theme.MIN_TARGET + Theme.SPACE_M;

    const float BUTTON_WIDTH = 140f;

    public static UIRecordExchange Build(RectTransform panel, float y, UIStaticsGroupPopup groups, UIRecordImportPopup importPopup)
    {
        float inner = PopupViews.PANEL_WIDTH - 2f * Theme.SPACE_L;
        var input = Widgets.Input(panel, "Import Path", PLACEHOLDER);
        input.CharacterLimit = PATH_LIMIT;
        // The field gives up the button's width and one gap, so field, SPACE_S and button together
        // fill inner exactly. The button below is placed from the right end of the same span.
        Widgets.Place(input.RectTransform, Theme.SPACE_L, y, inner - BUTTON_WIDTH - Theme.SPACE_S, Theme.MIN_TARGET);
        var button = Widgets.SecondaryButton(panel, IMPORT, IMPORT);
        Widgets.Place(button.RectTransform, Theme.SPACE_L + inner - BUTTON_WIDTH, y, BUTTON_WIDTH, Theme.MIN_TARGET);
        var exchange = groups.Owner.Add<UIRecordExchange>(e =>
        {
            e.pathInput = input;
            e.groupPopup = groups;
            e.importPopup = importPopup;
        });
        button.OnClick.AddListener(exchange.Button_Import);
        // Enter starts the same import as the button. The submitted text is ignored here because
        // the component holds the field itself as pathInput.
        input.OnSubmit.AddListener(_ => exchange.Button_Import());
        return exchange;
    }
}
