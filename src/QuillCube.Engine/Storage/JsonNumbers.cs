using System.Text.Json;

namespace QuillCube.Engine.Storage;

/// <summary>
/// Single-precision values in the preference file's JSON that read back to the same value. Finite values use
/// the shortest text that round-trips; NaN and the infinities, which JSON numbers cannot hold, are written as
/// the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
static class JsonNumbers
{
    public static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(NonFiniteName(value));
    }

    public static bool TryReadFloat(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out value) && float.IsFinite(value);
        var found = TryReadNonFinite(element, out var wide);
        value = (float)wide;
        return found;
    }

    static string NonFiniteName(float value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    static bool TryReadNonFinite(JsonElement element, out double value)
    {
        value = element.ValueKind != JsonValueKind.String ? 0 : element.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => 0,
        };
        return !double.IsFinite(value);
    }
}
