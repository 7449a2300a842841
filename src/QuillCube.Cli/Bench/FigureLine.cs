using System.Globalization;

namespace QuillCube.Cli.Bench;

/// <summary>The "name: value" lines of the bench figures, in the invariant culture.</summary>
public static class FigureLine
{
    /// <summary>A whole number without decimals, any other value with three.</summary>
    public static string Of(string name, double value) =>
        $"{name}: {value.ToString(value == Math.Floor(value) ? "0" : "0.000", CultureInfo.InvariantCulture)}";

    /// <summary>A time, always with three decimals.</summary>
    public static string Milliseconds(string name, double ms) => string.Create(CultureInfo.InvariantCulture, $"{name}: {ms:0.000}");
}
