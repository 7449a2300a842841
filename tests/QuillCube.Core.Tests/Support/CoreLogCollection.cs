namespace QuillCube.Core.Tests.Support;

/// <summary>The core log is process-wide, so tests that capture it never run beside each other.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class CoreLogCollection
{
    public const string NAME = "core log";
}
