using System.Globalization;

namespace QuillCube.Bench.Idle;

/// <summary>
/// What a process's resident set holds, from <c>/proc/PID/smaps</c>: each mapping's resident pages summed by what the
/// mapping is (the software renderer's libraries, the C heap, anonymous memory — the managed heap and large C blocks —,
/// the JIT's code, managed assemblies, other libraries). Empty where there is no such file (not Linux).
/// </summary>
public sealed class ResidentBreakdown
{
    public static readonly string[] Parts =
    [
        "software renderer (libLLVM, swrast)", "C heap", "anonymous (managed heap, large C blocks)", "JIT code",
        "managed assemblies", "runtime and other libraries", "other",
    ];

    readonly double[] _mb = new double[Parts.Length];

    public double this[int part] => _mb[part];

    public static ResidentBreakdown Read(int pid)
    {
        var breakdown = new ResidentBreakdown();
        var path = $"/proc/{pid}/smaps";
        if (!File.Exists(path))
            return breakdown;
        var part = Parts.Length - 1;
        foreach (var line in File.ReadLines(path))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
                part = PartOf(fields.Length > 5 ? string.Join(' ', fields[5..]) : "");
            else if (fields.Length >= 2 && fields[0] == "Rss:")
                breakdown._mb[part] += double.Parse(fields[1], CultureInfo.InvariantCulture) / 1024;
        }
        return breakdown;
    }

    static int PartOf(string mapping) => mapping switch
    {
        _ when mapping.Contains("libLLVM", StringComparison.Ordinal) || mapping.Contains("_dri", StringComparison.Ordinal) => 0,
        "[heap]" => 1,
        "" => 2,
        _ when mapping.Contains("doublemapper", StringComparison.Ordinal) => 3,
        _ when mapping.EndsWith(".dll", StringComparison.Ordinal) => 4,
        _ when mapping.Contains(".so", StringComparison.Ordinal) => 5,
        _ => 6,
    };
}
