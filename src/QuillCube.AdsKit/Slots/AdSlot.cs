using QuillCube.AdsKit.Native;
using QuillCube.Engine.Diagnostics;

namespace QuillCube.AdsKit.Slots;

/// <summary>
/// One configured ad slot: its provider, its ad id and its prepared log lines. It hears the events of its kind
/// for its own id only; destroying it unsubscribes it and drops its callbacks and provider.
/// </summary>
public abstract class AdSlot
{
    protected readonly string _adId;
    protected readonly AdSlotTexts _texts;
    protected INativeAds? _nativeAds;
    readonly string _destroyingLog;

    protected AdSlot(INativeAds nativeAds, string adId, AdSlotTexts texts)
    {
        _nativeAds = nativeAds;
        _adId = adId;
        _texts = texts;
        _destroyingLog = texts.Doing("Destroying", adId);
        Log.Info(texts.Creating(adId));
    }

    public void Destroy()
    {
        Log.Info(_destroyingLog);
        UnregisterEvents();
        DropCallbacks();
        _nativeAds = null;
    }

    /// <summary>Whether an event about <paramref name="adId"/> concerns this slot.</summary>
    protected bool IsMine(string adId) => adId == _adId;

    public abstract void RegisterEvents();

    public abstract void UnregisterEvents();

    protected abstract void DropCallbacks();
}
