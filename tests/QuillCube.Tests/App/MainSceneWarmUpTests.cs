using QuillCube.App;
using Xunit;

namespace QuillCube.Tests.App;

public class MainSceneWarmUpTests
{
    // A listed method the runtime refuses to compile ahead would end the worker there, silently leaving the
    // rest of the main scene's code to be compiled in the switch frame.
    [Fact]
    public async Task CompilesEveryListedTypeWithoutError() => await MainSceneWarmUp.Start();
}
