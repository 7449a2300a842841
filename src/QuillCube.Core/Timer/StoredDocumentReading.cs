namespace QuillCube.Core.Timer;

/// <summary>What reading the stored document gave: the document to use, and what of the stored text could not be used.</summary>
public sealed class StoredDocumentReading(TimeRecordWrapper document, IReadOnlyList<string> damage)
{
    /// <summary>Every group that read correctly (a first start's document when none did), with a selection inside them.</summary>
    public TimeRecordWrapper Document { get; } = document;

    /// <summary>One line per fault found, in English for the log; empty when the text was read whole.</summary>
    public IReadOnlyList<string> Damage { get; } = damage;

    public bool IsDamaged => Damage.Count > 0;
}
