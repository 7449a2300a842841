/*
 * Asserts a constant truth, so it passes whenever the test project builds and runs.
 */
namespace QuillCube.Core.Tests;

public class Placeholder
{
    [Fact]
    public void Builds() => Assert.True(true);
}
