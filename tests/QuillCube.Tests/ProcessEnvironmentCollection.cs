namespace QuillCube.Tests;

/// <summary>
/// Tests that change what every thread of the process sees (an environment variable) run alone, after the others;
/// everything else stands on a host of its own and runs in parallel.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string NAME = "Process environment";
}
