using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Threading;

namespace QuillCube.Engine.Tests.Platform;

public sealed class JavaBridgeTests : IDisposable
{
    const string WRAPPER = "com.quill.mob.ads.toutiao.SdkWrapper";
    const string CALLBACKS = "com.quill.mob.ads.AdsCallbacks";

    readonly IDisposable _engine = new EngineContext().Enter();

    public void Dispose() => _engine.Dispose();

    /// <summary>A desktop ad-network stand-in: keeps the callbacks it was given and answers loads from a worker thread.</summary>
    sealed class FakeSdkWrapper : IJavaStandIn
    {
        /// <summary>
        /// Set by Init, which therefore has to be called before LoadRewardedVideoAd, whose thread
        /// uses it without a null check.
        /// </summary>
        JavaProxy? _callbacks;

        public FakeSdkWrapper()
        {
            Methods
                .Add<string, string, bool, bool, JavaProxy>("Init", (appId, appName, _, portrait, callbacks) =>
                {
                    AppName = appName;
                    _callbacks = callbacks;
                })
                .Add<string>("LoadRewardedVideoAd", adId =>
                {
                    // Kept in Loader so that a test can wait for the thread before it looks at the
                    // results.
                    Loader = new Thread(() =>
                    {
                        _callbacks!.Invoke("OnPluginRewardedVideoLoaded", adId);
                        // Callbacks has no method of this name, so the call must end as a logged
                        // error instead of an exception on the worker thread.
                        _callbacks!.Invoke("OnPluginSomethingUnknown", adId);
                    });
                    Loader.Start();
                })
                .Add("GetAppName", () => AppName)
                .Add<float, float>("SetInterstitialSize", (_, _) => throw new InvalidOperationException("size refused"));
        }

        public JavaMethodTable Methods { get; } = new();

        public string? AppName { get; private set; }

        public Thread? Loader { get; private set; }
    }

    /// <summary>The kit's side: callbacks that only hand their work to the main thread.</summary>
    sealed class Callbacks : JavaProxy
    {
        /// <summary>
        /// The method runs on the thread that calls the proxy, but the posted action runs where
        /// RunPending is called, so Loaded is touched by that thread alone.
        /// </summary>
        public Callbacks(MainThreadQueue queue) : base(CALLBACKS) =>
            Methods.Add<string>("OnPluginRewardedVideoLoaded", adId => queue.Post(() =>
            {
                LoadedOnThread = Environment.CurrentManagedThreadId;
                Loaded.Add(adId);
            }));

        public List<string> Loaded { get; } = [];

        /// <summary>
        /// Managed thread ids are positive, so -1 cannot match one before a callback has run.
        /// </summary>
        public int LoadedOnThread { get; private set; } = -1;
    }

    static FakeSdkWrapper RegisterWrapper()
    {
        var instance = new FakeSdkWrapper();
        // The constructor hands out an instance made beforehand, so the test can inspect the very
        // object its JavaObject talks to.
        JavaBridge.Register(new JavaClassStandIn(WRAPPER).WithConstructor(() => instance));
        return instance;
    }

    [Fact]
    public void The_toast_class_and_the_current_activity_are_always_there()
    {
        var toastClass = new JavaClass("com.quill.toastlib.Utils");
        var movedToBack = 0;
        AppRequests.MoveToBackRequested += () => movedToBack++;

        toastClass.CallStatic("ShowToast", "再按一次退出", true);
        // The true argument asks for a long toast, which is expected to last 3.5 seconds.
        Assert.Equal(("再按一次退出", TimeSpan.FromSeconds(3.5)), (Toast.Current?.Text, Toast.Current?.Duration));
        toastClass.CallStatic("CancelToast");
        Assert.Null(Toast.Current);

        Assert.True(JavaBridge.CurrentActivity.Call<bool>("moveTaskToBack", true));
        Assert.Equal((1, 1), (AppRequests.MoveToBackCount, movedToBack));
    }

    [Fact]
    public void Objects_of_a_registered_class_take_instance_calls_and_give_typed_results()
    {
        var wrapper = RegisterWrapper();
        var queue = new MainThreadQueue();
        var callbacks = new Callbacks(queue);

        var sdk = new JavaObject(WRAPPER);
        sdk.Call("Init", "app-id", "魔方", false, true, callbacks);

        Assert.True(sdk.IsCreated);
        Assert.Equal("魔方", wrapper.AppName);
        Assert.Equal("魔方", sdk.Call<string>("GetAppName"));
    }

    [Fact]
    public void A_proxy_called_from_a_worker_thread_reaches_the_main_thread_through_the_queue()
    {
        var wrapper = RegisterWrapper();
        var queue = new MainThreadQueue();
        var callbacks = new Callbacks(queue);
        var sdk = new JavaObject(WRAPPER);
        sdk.Call("Init", "app-id", "魔方", false, true, callbacks);
        using var capture = Log.StartCapture();

        sdk.Call("LoadRewardedVideoAd", "slot-1");
        // After the join both callbacks have been made, yet Loaded is still empty, because the
        // action waits in the queue until RunPending runs it on this thread.
        Assert.True(wrapper.Loader!.Join(TimeSpan.FromSeconds(20)));
        Assert.Empty(callbacks.Loaded);
        queue.RunPending();

        Assert.Equal(["slot-1"], callbacks.Loaded);
        Assert.Equal(Environment.CurrentManagedThreadId, callbacks.LoadedOnThread);
        // The capture is opened on the test thread but must also hold the error logged from the
        // worker thread.
        Assert.Equal(["Java method com.quill.mob.ads.AdsCallbacks.OnPluginSomethingUnknown is not available on this platform."],
            capture.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Each row holds a label, a call and the one error expected from it. Calls without a result
    /// return null themselves, so that typed and void calls fit the same delegate.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> BadCalls => new()
    {
        { "unknown class, static", () => new JavaClass("com.example.Missing").CallStatic<int>("Get"),
            "Java class com.example.Missing is not available on this platform; Get is ignored." },
        { "unknown class, object", () => new JavaObject("com.example.Missing").IsCreated ? "made" : null,
            "Java class com.example.Missing is not available on this platform; no object of it is made." },
        { "unknown method", () => new JavaClass("com.quill.toastlib.Utils").CallStatic<object>("ShowDialog", "x"),
            "Java method com.quill.toastlib.Utils.ShowDialog is not available on this platform." },
        { "wrong argument types", () => { new JavaClass("com.quill.toastlib.Utils").CallStatic("ShowToast", "x", 1); return null; },
            "Java method com.quill.toastlib.Utils.ShowToast(string, bool) cannot be called with (string, int)." },
        { "missing argument", () => { new JavaClass("com.quill.toastlib.Utils").CallStatic("ShowToast", "x"); return null; },
            "Java method com.quill.toastlib.Utils.ShowToast(string, bool) cannot be called with (string)." },
        { "null for a bool", () => { new JavaClass("com.quill.toastlib.Utils").CallStatic("ShowToast", "x", null); return null; },
            "Java method com.quill.toastlib.Utils.ShowToast(string, bool) cannot be called with (string, null)." },
        { "result of a void method", () => new JavaClass("com.quill.toastlib.Utils").CallStatic<string>("CancelToast"),
            "Java method com.quill.toastlib.Utils.CancelToast returns void, not string." },
        { "result of another type", () => JavaBridge.CurrentActivity.Call<int>("moveTaskToBack", true),
            "Java method android.app.Activity.moveTaskToBack returns bool, not int." },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void A_call_the_bridge_cannot_serve_is_a_logged_error_with_a_default_result(string what, Func<object?> call, string error)
    {
        using var capture = Log.StartCapture();

        var result = call();

        // The default is null for a reference type and a boxed 0 for int. The row that tries to
        // make an object returns "made" if it succeeds, which would fail here.
        Assert.True(result is null or 0, what);
        Assert.Equal([error], capture.Messages(LogLevel.Error));
        // A refused call must leave no effect: the ShowToast rows show nothing, and moveTaskToBack
        // asked for an int is not carried out, so its count stays 0.
        Assert.Null(Toast.Current);
        Assert.Equal(0, AppRequests.MoveToBackCount);
    }

    [Fact]
    public void Calls_on_an_object_that_was_not_made_and_a_failing_method_are_logged()
    {
        RegisterWrapper();
        using var capture = Log.StartCapture();

        new JavaObject("com.example.Missing").Call("Init");
        new JavaObject(WRAPPER).Call("SetInterstitialSize", 350f, 350f);

        var errors = capture.Messages(LogLevel.Error).ToList();
        // Two statements give three errors: the failed creation logs the first, the call on that
        // object the second, and the method that throws the third.
        Assert.Equal(3, errors.Count);
        Assert.Equal("Java object of com.example.Missing was not created; Init is ignored.", errors[1]);
        // Only the start is compared, because an exception's text can go on with a stack trace.
        Assert.StartsWith($"Java method {WRAPPER}.SetInterstitialSize failed: System.InvalidOperationException: size refused", errors[2]);
    }
}
