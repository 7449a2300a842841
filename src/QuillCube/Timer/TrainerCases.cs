using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Training;
using QuillCube.Data;

namespace QuillCube.Timer;

/// <summary>The cases each last-layer trainer draws from: those the player ticked, kept in the settings; all when none is.</summary>
public static class TrainerCases
{
    /// <summary>The step a trainer event drills, or null for a WCA event.</summary>
    public static LastLayerStep? StepOf(string eventId) => ScrambleEvents.Find(eventId)?.Trainer;

    /// <summary>The ticked cases, in the order of the case table; all of them when none is ticked.</summary>
    public static IReadOnlyList<LastLayerCase> Chosen(LastLayerStep step)
    {
        var names = Setting(step).Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var chosen = LastLayerCases.Of(step).Where(c => names.Contains(c.Name, StringComparer.OrdinalIgnoreCase)).ToArray();
        return chosen.Length > 0 ? chosen : LastLayerCases.Of(step);
    }

    /// <summary>Stores the ticked cases; ticking all (or none) stores the empty choice, which means all.</summary>
    public static void Choose(LastLayerStep step, IEnumerable<LastLayerCase> cases)
    {
        var names = cases.Select(c => c.Name).ToArray();
        Setting(step).Value = names.Length == LastLayerCases.Of(step).Count ? "" : string.Join(',', names);
    }

    /// <summary>The timer from now on times the step's trainer, drawing from these cases (by name).</summary>
    public static void Practise(LastLayerStep step, IReadOnlyList<string> names)
    {
        Choose(step, LastLayerCases.Of(step).Where(c => names.Contains(c.Name)));
        TimeRecordManager.Instance.ChooseEvent(ScrambleEvents.All.First(e => e.Trainer == step).Id);
    }

    /// <summary>What the trainer's scrambles are drawn from, as a key: changes whenever the choice does.</summary>
    public static string Key(LastLayerStep step) => Setting(step).Value;

    static StoredSetting<string> Setting(LastLayerStep step) => step == LastLayerStep.Pll ? TimerSettings.PllCases : TimerSettings.OllCases;
}
