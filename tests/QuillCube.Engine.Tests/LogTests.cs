using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Tests;

public class LogTests
{
    [Fact]
    public void Writes_without_throwing() => Log.Info("hello");
}
