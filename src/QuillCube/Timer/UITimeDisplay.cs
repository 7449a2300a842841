using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Timer;

/// <summary>
/// A time text on screen: the running play time, a record or a full "m:ss.00" time. Whenever it becomes visible
/// it asks the play stopwatch to drive it, so the stopwatch always shows on the display in view.
/// </summary>
public sealed class UITimeDisplay : Behaviour
{
    readonly RunningTimeText _running = new();

    /// <summary>The text view the time is written into.</summary>
    public Label? timeText;

    /// <summary>The text shown.</summary>
    public string Text => _running.Text;

    /// <summary>Writes "0.00" below one minute, else "m:00.00", into <paramref name="text"/>.</summary>
    public static void SetTimeLong(Label text, float seconds) => text.Text = TimeTextFormat.Long(seconds);

    /// <summary>"-" for a negative time, else as <see cref="SetTimeLong"/>.</summary>
    public static string GetRecordTimeText(float seconds) => TimeTextFormat.Record(seconds);

    /// <summary>Always "m:00.00".</summary>
    public static string GetFullTimeText(float seconds) => TimeTextFormat.Full(seconds);

    protected override void OnEnable() => TimeManager.instance?.SetTimeDisplay(this);

    public void SetTime(float seconds)
    {
        _running.SetTime(seconds);
        Show();
    }

    public void Reset()
    {
        _running.Reset();
        Show();
    }

    void Show() => timeText?.SetText(_running.Characters);
}
