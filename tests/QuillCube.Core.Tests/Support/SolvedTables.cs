using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Support;

/// <summary>Builds the solver's tables once for the whole test run.</summary>
static class SolvedTables
{
    public static void Ensure() => Search.Init();
}
