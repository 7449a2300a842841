using QuillCube.Bench.Window;

// Named benchmarks; with no name, all of them run.
var benchmarks = new Dictionary<string, Func<int>>(StringComparer.Ordinal)
{
    ["window"] = WindowBenchmark.Run,
};

if (args.Length > 0 && !benchmarks.ContainsKey(args[0]))
{
    Console.Error.WriteLine($"unknown benchmark \"{args[0]}\"; known: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}
var result = 0;
foreach (var (name, run) in benchmarks)
{
    if (args.Length > 0 && args[0] != name)
        continue;
    Console.WriteLine($"== {name}");
    result |= run();
}
return result;
