using System.Reflection;
using System.Runtime.Loader;

namespace QuillCube.Core.Tests.Support;

/// <summary>
/// A copy of the core library of its own, loaded apart from the test run's: its static state is new, so none of
/// the solver's tables exist yet, whatever other tests have built. For tests of what a first use builds.
/// </summary>
sealed class FreshCoreLibrary : IDisposable
{
    readonly AssemblyLoadContext _context = new("fresh core library", isCollectible: true);
    readonly Assembly _assembly;

    public FreshCoreLibrary() => _assembly = _context.LoadFromAssemblyPath(typeof(QuillCube.Core.Solver.Search).Assembly.Location);

    /// <summary>The copy's type of the same name as <paramref name="original"/>.</summary>
    public Type TypeOf(Type original) => _assembly.GetType(original.FullName!, throwOnError: true)!;

    /// <summary>Calls the copy's public static <paramref name="method"/> of <paramref name="original"/>'s type.</summary>
    public object? CallStatic(Type original, string method, params object?[] arguments) =>
        TypeOf(original).GetMethod(method, BindingFlags.Public | BindingFlags.Static, arguments.Select(a => a!.GetType()).ToArray())!
            .Invoke(null, arguments);

    public void Dispose() => _context.Unload();
}
