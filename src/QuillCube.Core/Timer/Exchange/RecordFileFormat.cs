namespace QuillCube.Core.Timer.Exchange;

/// <summary>The files of records the timer reads and writes.</summary>
public enum RecordFileFormat
{
    /// <summary>The common web timer's full export: a JSON object of "session1", "session2", … lists of solves.</summary>
    WebTimer,
    /// <summary>The common Android timer's backup: a header line, then one quoted, ";"-separated solve per line.</summary>
    AndroidTimer,
    /// <summary>A table for spreadsheets, CSV "No.,Time,Status,ao5,ao12" with the statistics tab's texts (written only).</summary>
    Spreadsheet,
}
