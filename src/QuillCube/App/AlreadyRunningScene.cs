using QuillCube.Engine.Hosting;
using QuillCube.Engine.Rendering;
using QuillCube.UI;

namespace QuillCube.App;

/// <summary>
/// What a second start on a data folder another 魔方 already uses shows instead of the app: one clear message
/// and a button that closes it. It touches nothing in the data folder, so the running app's records are safe.
/// </summary>
public static class AlreadyRunningScene
{
    public const string NAME = "already-running";
    public const string TITLE = "魔方已在运行";
    public const string MESSAGE = "这个数据文件夹已由另一个魔方窗口使用。为了不覆盖那里的成绩，请回到那个窗口继续。";
    public const string CLOSE = "知道了";

    public static void Build()
    {
        SceneBackdrop.NightSky = true;
        var canvas = PageCanvas.Create("Already Running");
        var column = PageCanvas.Column(canvas.RectTransform);
        PageViews.Line(column, "Title", TITLE, Theme.SPACE_L, 420f, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_L, 64f, Theme.TITLE_SIZE, Theme.TextPrimary);
        PageViews.Line(column, "Message", MESSAGE, Theme.SPACE_L, 508f, Theme.REFERENCE_WIDTH - 2f * Theme.SPACE_L, 140f,
            Theme.BODY_SIZE, Theme.TextSecondary);
        var close = Widgets.PrimaryButton(column, "Close", CLOSE);
        Widgets.Place(close.RectTransform, (Theme.REFERENCE_WIDTH - 400f) / 2f, 700f, 400f, 96f);
        close.OnClick.AddListener(FrameLoop.RequestQuit);
    }
}
