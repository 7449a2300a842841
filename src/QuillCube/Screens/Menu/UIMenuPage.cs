using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Menu;

/// <summary>
/// The main menu, the app's first page. Each time it is shown after a check was asked for it updates the daily
/// login streak, announces a newly unlocked skin and lets the ad pacing show a full-screen ad; it shows the
/// preview of the skin in use and the app's version.
/// </summary>
public sealed class UIMenuPage : Behaviour
{
    /// <summary>Shows the preview picture of the skin in use.</summary>
    public Image? cubeImage;
    public Label? version;
    /// <summary>Raised with <see cref="SkinManager.viewSkinId"/> set to a skin that has just been unlocked.</summary>
    public readonly UiEvent openSkinUnlock = new();

    bool _needsCheck;
    bool _cubeChanged;
    bool _started;
    PlayerData? _subscribed;

    /// <summary>The clock the login day is read from; a test sets its own.</summary>
#pragma warning disable RS0030 // the login streak counts local days
    public Func<DateTime> localNow = () => DateTime.Now;
#pragma warning restore RS0030

    public void SetNeedsCheck() => _needsCheck = true;

    protected override void OnStart()
    {
        if (version is not null)
            version.Text = "v" + AppInfo.Version;
        _subscribed = PlayerData.Instance;
        _subscribed.onSkinInUseChanged += OnSkinInUseChanged;
        _needsCheck = true;
        _cubeChanged = true;
        _started = true;
        OnShown();
    }

    // Uncovering a page shows it without page events, so "shown" is the view becoming active.
    protected override void OnEnable()
    {
        if (_started)
            OnShown();
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
            _subscribed.onSkinInUseChanged -= OnSkinInUseChanged;
    }

    /// <summary>The skin's picture is looked for every frame until it is drawn.</summary>
    public override FrameRate Animation => cubeImage is not null && cubeImage.Texture.IsNone ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        // The preview pictures are drawn in the first frames after start; show the picture once it exists.
        if (cubeImage is not null && cubeImage.Texture.IsNone)
            _cubeChanged = true;
        if (_cubeChanged)
            ShowSkinInUse();
    }

    void OnShown()
    {
        if (_needsCheck)
        {
            ProcessPlayerLogin();
            CheckNewSkinUnlock();
            CheckAdPlay();
            _needsCheck = false;
        }
        if (_cubeChanged)
            ShowSkinInUse();
    }

    void ShowSkinInUse()
    {
        // Looking does not use up a lent skin's challenge.
        var skin = SkinManager.instance?.GetSkinData(PlayerData.Instance.GetSkinIdInUse(false));
        if (cubeImage is null || skin is null)
            return;
        cubeImage.Texture = skin.preview;
        _cubeChanged = false;
    }

    void OnSkinInUseChanged() => _cubeChanged = true;

    /// <summary>The daily streak; a changed login day is saved at once, so a crash cannot lose it.</summary>
    public void ProcessPlayerLogin()
    {
        if (PlayerData.Instance.ProcessLogin(localNow()))
            PlayerData.Instance.SaveNow();
    }

    public void CheckNewSkinUnlock()
    {
        if (SkinManager.instance?.CheckNewSkinUnlock() is not { } skinId)
            return;
        SkinManager.instance.viewSkinId = skinId;
        openSkinUnlock.Invoke();
    }

    public void CheckAdPlay()
    {
        var ads = AdsHelper.instance;
        if (!ads.Inited)
            ads.Init();
        else if (ads.ShouldPlayFullscreenAd())
            ads.PlayFullscreenAd();
    }
}
