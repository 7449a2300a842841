using QuillCube.App;

namespace QuillCube.Tests.App;

public sealed class MainSceneWarmUpTests
{
    // A listed method the runtime refuses to compile ahead would end the worker there, silently leaving the
    // rest of the main scene's code to be compiled in the switch frame.
    [Fact]
    public async Task Compiles_every_listed_type_of_the_main_scene_without_error() => await MainSceneWarmUp.Start();
}
