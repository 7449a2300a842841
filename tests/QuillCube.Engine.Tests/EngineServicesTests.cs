using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Storage;
using QuillCube.Engine.Threading;

namespace QuillCube.Engine.Tests;

public sealed class EngineServicesTests : IDisposable
{
    readonly TempFolder _first = new();
    readonly TempFolder _second = new();

    public void Dispose()
    {
        EngineServices.Reset();
        _first.Dispose();
        _second.Dispose();
    }

    [Fact]
    public void Reset_leaves_nothing_of_the_previous_run_behind()
    {
        EngineServices.Reset(_first.Path);
        Preferences.SetInt("count", 1);
        var firstId = DeviceInfo.UniqueIdentifier;
        var ran = false;
        MainThread.Post(() => ran = true);
        JavaBridge.Register(new JavaClassStandIn("com.example.Extra"));
        AppInfo.Version = "9.9.9";
        AppRequests.Quit();
        Toast.Show("hello", isLong: false);

        EngineServices.Reset(_second.Path);
        MainThread.RunPending();

        Assert.Equal(Path.Combine(_second.Path, PreferenceStore.FILE_NAME), Preferences.Store.FilePath);
        Assert.False(Preferences.HasKey("count"));
        Assert.NotEqual(firstId, DeviceInfo.UniqueIdentifier);
        Assert.False(ran);
        Assert.False(JavaBridge.IsRegistered("com.example.Extra"));
        Assert.True(JavaBridge.IsRegistered("com.quill.toastlib.Utils"));
        Assert.NotEqual("9.9.9", AppInfo.Version);
        Assert.False(AppRequests.IsQuitRequested);
        Assert.Null(Toast.Current);
    }
}
