using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;

namespace QuillCube.AdsKit.Internet;

/// <summary>
/// The no-internet guard on the kit's object: every 2 seconds of real time it looks at the network, shows the
/// overlay while there is none and removes it when the network is back; after seeing the network 5 times it
/// rests until the app regains focus.
/// </summary>
public sealed class QuillInternetCheck : Behaviour
{
    public const int MAX_CHECK_TIMES = 5;
    public const float CHECK_WAIT_INTEVAL = 2.0f;
    public const string MISSING_TEMPLATE_MESSAGE = "无网络连接的 UI 预设体为 null!";

    bool _checkingInternet;
    int _networkReachableCount;
    float _waitTimer;

    public void StartCheckingInternet()
    {
        _checkingInternet = true;
        _networkReachableCount = 0;
        _waitTimer = 0f;
        Enabled = true;
    }

    public void StopCheckingInternet()
    {
        _checkingInternet = false;
        Enabled = false;
    }

    /// <summary>Gives the overlay its template; a missing one is logged and the guard runs with nothing to show.</summary>
    public void SetUIPrefab(Template? template)
    {
        if (template is null)
            Log.Error(MISSING_TEMPLATE_MESSAGE);
        UINoInternet.SetPrefab(template);
    }

    /// <summary>Told by the kit's component, which hears focus even while this guard rests.</summary>
    internal void OnAppFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            StartCheckingInternet();
        else
            _checkingInternet = false;
    }

    protected override void OnStart() => StartCheckingInternet();

    protected override void OnUpdate()
    {
        if (!_checkingInternet)
            return;
        _waitTimer += Time.UnscaledDeltaTime;
        if (_waitTimer < CHECK_WAIT_INTEVAL)
        {
            FrameSchedule.RequestFrameIn(CHECK_WAIT_INTEVAL - _waitTimer);
            return;
        }
        if (AppInfo.InternetReachability != NetworkReachability.NotReachable)
        {
            UINoInternet.HideUIIfNeeds();
            if (++_networkReachableCount >= MAX_CHECK_TIMES)
                StopCheckingInternet();
        }
        else
        {
            UINoInternet.ShowUI();
        }
        _waitTimer = 0f;
    }
}
