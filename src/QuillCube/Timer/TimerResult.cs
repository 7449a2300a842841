namespace QuillCube.Timer;

/// <summary>A stopped solve: the time measured (without the +2, which the record adds) and its status.</summary>
public readonly record struct TimerResult(float Seconds, TimeRecordStatus Status);
