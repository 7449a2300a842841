namespace QuillCube.Engine.Tests;

/// <summary>
/// Tests that change what every thread of the process sees (environment variables, the working folder) run alone,
/// after the others; everything else belongs to a host of its own and runs in parallel.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string NAME = "Process environment";
}
