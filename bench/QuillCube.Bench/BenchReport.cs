namespace QuillCube.Bench;

/// <summary>The lines every benchmark ends with.</summary>
static class BenchReport
{
    /// <summary>Prints whether the targets in <paramref name="description"/> were met and returns <paramref name="met"/>.</summary>
    public static bool Target(string description, bool met)
    {
        Console.WriteLine($"   {description}: {(met ? "met" : "MISSED")}");
        return met;
    }
}
