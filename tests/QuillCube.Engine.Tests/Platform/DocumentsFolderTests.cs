/*
 * Checks the order in which the documents folder is looked up: an override for the current host,
 * then XDG_DOCUMENTS_DIR, then the user-dirs.dirs file, then the home folder. The first test adds
 * these sources from the weakest up and reads the path after each. Environment variables are
 * shared by the whole process, so the changes go through an EnvironmentScope.
 */
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;

namespace QuillCube.Engine.Tests.Platform;

[Collection(ProcessEnvironmentCollection.NAME)]
public class DocumentsFolderTests
{
    [Fact]
    public void A_folder_set_for_the_host_wins_then_the_variable_then_the_user_dirs_file_then_the_home_folder()
    {
        using var home = new TempFolder();
        var documents = Directory.CreateDirectory(home.File("Dokumente")).FullName;
        var config = Directory.CreateDirectory(home.File(".config")).FullName;
        // Clears both XDG variables so that the machine's own settings cannot decide; the file is
        // then looked for in .config below the home folder.
        using var environment = new EnvironmentScope().Set("HOME", home.Path).Set("XDG_CONFIG_HOME", null).Set("XDG_DOCUMENTS_DIR", null);
        using var host = new HeadlessHost();

        Assert.Equal(home.Path, DocumentsFolder.Path);

        File.WriteAllLines(Path.Combine(config, "user-dirs.dirs"), ["# written by xdg-user-dirs-update", "XDG_DOCUMENTS_DIR=\"$HOME/Dokumente\""]);
        Assert.Equal(documents, DocumentsFolder.Path);

        var other = Directory.CreateDirectory(home.File("other")).FullName;
        environment.Set("XDG_DOCUMENTS_DIR", other);
        Assert.Equal(other, DocumentsFolder.Path);

        // A folder that does not exist is not taken.
        environment.Set("XDG_DOCUMENTS_DIR", home.File("gone"));
        Assert.Equal(documents, DocumentsFolder.Path);

        // A folder set in code for this host wins over the environment, and only for this host.
        DocumentsFolder.Override = other;
        Assert.Equal(other, DocumentsFolder.Path);
        // The new host has no override and the variable still names a missing folder, so the file
        // decides again.
        using (new HeadlessHost())
            Assert.Equal(documents, DocumentsFolder.Path);
    }

    /// <summary>
    /// A value must be quoted and be either an absolute path or start with $HOME; leading spaces
    /// are allowed. Other variables, backquotes and other keys give null.
    /// </summary>
    [Theory]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Documents\"", "/home/p/Documents")]
    [InlineData("  XDG_DOCUMENTS_DIR=\"/data/docs\"", "/data/docs")]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME\"", "/home/p")]
    [InlineData("XDG_DOCUMENTS_DIR=$HOME/Documents", null)]
    [InlineData("XDG_DOCUMENTS_DIR=\"$XDG_DATA_HOME/docs\"", null)]
    [InlineData("XDG_DOCUMENTS_DIR=\"`rm -rf ~`\"", null)]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"", null)]
    public void The_user_dirs_line_is_read_plainly_and_nothing_else_is_guessed(string line, string? folder)
    {
        Assert.Equal(folder, DocumentsFolder.ParseUserDirs(["# comment", line], "/home/p"));
    }
}
