using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public class ImportPathTests
{
    static readonly string s_home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    // The start argument a file manager hands over is an address; a path is taken from the folder the app started in.
    [Theory]
    [InlineData("file:///tmp/%E6%88%90%E7%BB%A9%20a.json", "/tmp/成绩 a.json")]
    [InlineData("/tmp/b.json", "/tmp/b.json")]
    [InlineData("c.json", null)]
    public void The_start_argument_is_an_address_or_a_path_from_the_current_folder(string argument, string? path) =>
        Assert.Equal(path ?? Path.Combine(Environment.CurrentDirectory, argument), ImportPath.OfArgument(argument));

    [Theory]
    [InlineData(" \"file:///tmp/d.json\" ", "/tmp/d.json")]
    [InlineData("~/e.json", null)]
    [InlineData("", "")]
    public void A_typed_path_is_an_address_or_a_path_from_the_home_folder(string typed, string? path) =>
        Assert.Equal(path ?? Path.Combine(s_home, "e.json"), ImportPath.Normalize(typed));
}
