namespace QuillCube.Core.Timer.Exchange;

/// <summary>What reading a file for an import gave: a plan to confirm, or the one line that says why nothing can be imported.</summary>
public sealed class ImportOutcome
{
    ImportOutcome(ImportPlan? plan, string? refusal)
    {
        Plan = plan;
        Refusal = refusal;
    }

    public ImportPlan? Plan { get; }

    public string? Refusal { get; }

    public static ImportOutcome Of(ImportPlan plan) => new(plan, null);

    public static ImportOutcome Refused(string reason) => new(null, reason);
}
