using System.Globalization;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// One record in full, opened from its row: the time, its mark, the scramble it was made with, when it stopped,
/// and its comment (备注, up to 50 characters), stored when the field is left or Enter is pressed.
/// </summary>
public sealed class UIRecordDetails : Behaviour
{
    public const string NO_SCRAMBLE = "（没有记录打乱）";
    public const string NO_DATE = "未记录";
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public Label? timeText;
    public Label? markText;
    public Label? dateText;
    public UIScrambleText? scramble;
    public InputField? comment;

    int _index = -1;

    protected override void OnCreate()
    {
        comment?.OnEndEdit.AddListener(StoreComment);
        comment?.OnSubmit.AddListener(StoreComment);
    }

    /// <summary>Shows record <paramref name="index"/> of the selected group.</summary>
    public void Show(int index)
    {
        var cache = TimeRecordManager.Instance.RecordCache;
        if (index < 0 || index >= cache.GetTimeRecordCount())
            return;
        _index = index;
        var record = cache.GetTimeRecordAtIndex(index);
        if (timeText is not null)
            timeText.Text = record.RecordText();
        if (markText is not null)
            markText.Text = "标记：" + record.status switch
            {
                TimeRecordStatus.Penalty => "+2",
                TimeRecordStatus.DNF => TimeRecordEntry.DNF_VALUE,
                _ => "OK",
            };
        if (dateText is not null)
            dateText.Text = "时间：" + (record.date is { } ms
                ? DateTimeOffset.FromUnixTimeMilliseconds(ms).ToLocalTime().ToString(DATE_FORMAT, CultureInfo.InvariantCulture)
                : NO_DATE);
        scramble?.Show(record.scramble ?? NO_SCRAMBLE);
        comment?.SetTextWithoutNotify(record.comment ?? "");
        Get<UIPopupBehaviour>()?.Open(true);
    }

    void StoreComment(string text)
    {
        var manager = TimeRecordManager.Instance;
        if (_index < 0 || _index >= manager.RecordCache.GetTimeRecordCount()
            || (manager.RecordCache.GetTimeRecordAtIndex(_index).comment ?? "") == text.Trim())
            return;
        manager.SetComment(_index, text);
        manager.SaveData();
    }
}
