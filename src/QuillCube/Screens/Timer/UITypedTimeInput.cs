using QuillCube.Engine.Objects;
using QuillCube.Engine.Threading;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The field of 手动输入: Enter stores what was typed ("12.34", "1:02.34", "12.34+", "DNF") as a record of the
/// group, with the scramble on show; anything else gets one line saying what is accepted, and nothing is stored.
/// </summary>
public sealed class UITypedTimeInput : Behaviour
{
    public InputField? field;
    public Label? message;
    public UITimerTabPage? timerPage;

    protected override void OnCreate()
    {
        field?.OnSubmit.AddListener(Submit);
        field?.OnSubmit.AddListener(Refocus);
    }

    protected override void OnEnable() => Say(null);

    public void Submit(string text)
    {
        if (timerPage is null)
            return;
        if (TypedTime.Parse(text) is not { } entry)
        {
            Say(TypedTime.ACCEPTED);
            return;
        }
        Say(null);
        field?.SetTextWithoutNotify("");
        timerPage.RecordTyped(entry);
    }

    // The field lets go of the keys after Enter; it takes them back at once, so the next time can be typed.
    void Refocus(string _)
    {
        if (field is not null)
            MainThread.Post(field.Focus);
    }

    void Say(string? line)
    {
        if (message is null)
            return;
        message.Text = line ?? "";
        message.Owner.SetActive(line is not null);
    }
}
