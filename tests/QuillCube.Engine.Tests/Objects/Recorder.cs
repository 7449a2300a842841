using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Tests.Objects;

/// <summary>A behaviour that writes every lifecycle step it receives, as "name:Step", into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    /// <summary>Runs inside the update, once, then clears itself.</summary>
    public Action? OnNextUpdate { get; set; }

    void Write(string step) => Journal.Add($"{Name}:{step}");

    protected override void OnCreate() => Write("Create");
    protected override void OnEnable() => Write("Enable");
    protected override void OnStart() => Write("Start");

    protected override void OnUpdate()
    {
        Write("Update");
        var action = OnNextUpdate;
        OnNextUpdate = null;
        action?.Invoke();
    }

    protected override void OnLateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("Disable");
    protected override void OnDestroy() => Write("Destroy");
    protected override void OnFocusChanged(bool hasFocus) => Write(hasFocus ? "FocusGained" : "FocusLost");
    protected override void OnQuit() => Write("Quit");
}
