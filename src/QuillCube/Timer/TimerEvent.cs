namespace QuillCube.Timer;

/// <summary>One thing that happened in a timer session, with the cue reached or the result stopped with.</summary>
public readonly record struct TimerEvent(TimerEventKind Kind, ObservationCue Cue = ObservationCue.None, TimerResult Result = default);
