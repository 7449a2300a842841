/*
 * Fills the details page for whichever skin the preview manager shows and lets the player choose
 * or borrow it. Event_OnShowSkinDetails starts the preview first, then picks one of three layouts
 * from the returned id; Event_OnHideSkinDetails ends the preview and hides the scenery. The page
 * keeps no id of its own: the buttons ask the preview manager again, so they act on the skin
 * previewed at that moment. Borrowing takes two steps, Button_WatchAd starting the ad and
 * OnAdComplete receiving its result.
 */
using QuillCube.AdsKit;
using QuillCube.App;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Screens.Coloring;

namespace QuillCube.Screens.Skins;

/// <summary>
/// One skin as a turning 3D model with its name and, by its state: the in-use mark (the chosen skin), the use
/// button (unlocked), or its unlock condition with progress or best record and a button to borrow it for one
/// cube challenge by watching a rewarded video (locked; "in trial" while lent).
/// </summary>
public sealed class UISkinDetailsPage : Behaviour
{
    public const string AD_NOT_READY = "广告还没有准备好";
    public const string AD_FAILED = "广告播放出错了";
    /// <summary>
    /// Button_WatchAd checks and plays this same slot, so the availability answer belongs to the ad
    /// that is shown.
    /// </summary>
    public const int REWARDED_SLOT = 0;

    public SceneObject? backgroundObject;
    public SceneObject? starsObject;
    public SkinPreviewManager? skinPreviewManager;
    public Label? title;
    public SceneObject? useButton;
    public SceneObject? beingUsed;
    public SceneObject? adButton;
    public SceneObject? inTrial;
    /// <summary>The block with the unlock condition, its progress bar or record.</summary>
    public SceneObject? unlockView;
    public Label? unlockText;
    public Label? unlockRecordText;
    public Slider? unlockSlider;
    public Label? unlockProgress;
    public UIMessage? message;

    /// <summary>When the page is shown.</summary>
    public void Event_OnShowSkinDetails()
    {
        AppManager.instance?.StartCubeSkinView();
        backgroundObject?.SetActive(true);
        starsObject?.SetActive(true);
        // Without a preview manager the id is null; the title is then emptied and no unlock
        // content is filled in.
        var id = skinPreviewManager?.ShowPreview();
        var skin = id is null ? null : SkinManager.instance?.GetSkinData(id);
        if (title is not null)
            title.Text = skin?.displayName ?? "";
        var player = PlayerData.Instance;
        // The chosen skin is tested before CanUseSkin, so it gets the in-use mark and not a use
        // button. Every branch sets all five state objects, otherwise the layout of the skin shown
        // before would remain.
        if (id == player.selectedSkinId)
        {
            UpdateBeingUsed();
        }
        else if (id is not null && (SkinManager.instance?.CanUseSkin(id) ?? false))
        {
            useButton?.SetActive(true);
            beingUsed?.SetActive(false);
            adButton?.SetActive(false);
            inTrial?.SetActive(false);
            unlockView?.SetActive(false);
        }
        else
        {
            useButton?.SetActive(false);
            beingUsed?.SetActive(false);
            // A loan of another skin does not count here, so the ad button stays on offer for this
            // one.
            bool trialOfThisSkin = player.ShouldUseAdSkinId() && player.adSkinId == id;
            inTrial?.SetActive(trialOfThisSkin);
            adButton?.SetActive(!trialOfThisSkin);
            unlockView?.SetActive(true);
            if (skin is not null)
                FillUnlockContent(skin);
        }
    }

    /// <summary>
    /// Button_UseSkin calls this too, so the layout changes at once without restarting the preview.
    /// </summary>
    public void UpdateBeingUsed()
    {
        beingUsed?.SetActive(true);
        useButton?.SetActive(false);
        adButton?.SetActive(false);
        inTrial?.SetActive(false);
        unlockView?.SetActive(false);
    }

    /// <summary>
    /// Each case sets the slider and both labels, hiding what it does not need, so nothing of the
    /// previous skin's progress or record is left over.
    /// </summary>
    public void FillUnlockContent(SkinData skinData)
    {
        var status = skinData.unlockStatus;
        switch (status.displayType)
        {
            case UnlockDisplayType.Record:
                SetText(unlockRecordText, status.GetRecordText(), shown: true);
                unlockSlider?.Owner.SetActive(false);
                SetText(unlockProgress, "", shown: false);
                break;
            case UnlockDisplayType.Progress:
                // The slider gets the quotient of the current number and the target, not the
                // number itself, and its change listeners are not run.
                unlockSlider?.SetValueWithoutNotify(status.GetCurrentNumber() / status.targetNumber);
                unlockSlider?.Owner.SetActive(true);
                SetText(unlockProgress, status.GetProgressText(), shown: true);
                SetText(unlockRecordText, "", shown: false);
                break;
            default:
                unlockSlider?.Owner.SetActive(false);
                SetText(unlockProgress, "", shown: false);
                SetText(unlockRecordText, "", shown: false);
                break;
        }
        if (unlockText is not null)
            unlockText.Text = status.unlockCondition;
    }

    /// <summary>When the page is hidden.</summary>
    public void Event_OnHideSkinDetails()
    {
        AppManager.instance?.EndCubeSkinView();
        backgroundObject?.SetActive(false);
        starsObject?.SetActive(false);
        skinPreviewManager?.HidePreview();
    }

    public void Button_UseSkin()
    {
        if (skinPreviewManager?.GetPreviewSkinId() is not { } id)
            return;
        PlayerData.Instance.ChangeSelectedSkin(id);
        PlayerData.Instance.SaveNow();
        UpdateBeingUsed();
    }

    /// <summary>
    /// The button is hidden before the ad starts, so it cannot be pressed again meanwhile;
    /// OnAdComplete brings it back on failure. With no ad available it stays visible for another
    /// try.
    /// </summary>
    public void Button_WatchAd()
    {
        if (!QuillMob.IsRewardedVdieoAdAvailable(REWARDED_SLOT))
        {
            message?.Show(AD_NOT_READY);
            return;
        }
        adButton?.SetActive(false);
        QuillMob.ShowRewardedVideoAd(REWARDED_SLOT, OnAdComplete);
    }

    /// <summary>
    /// A failed ad lends nothing. After a success the loan goes to the skin previewed now, and is
    /// saved before the trial mark replaces the button.
    /// </summary>
    public void OnAdComplete(bool success)
    {
        if (!success)
        {
            message?.Show(AD_FAILED);
            adButton?.SetActive(true);
            return;
        }
        if (skinPreviewManager?.GetPreviewSkinId() is { } id)
        {
            PlayerData.Instance.SetAdSkinTrial(id);
            PlayerData.Instance.SaveNow();
        }
        inTrial?.SetActive(true);
        adButton?.SetActive(false);
        AdsHelper.instance.ProcessOnRewardedVideoAdComplete();
    }

    /// <summary>
    /// The text is written even when the label is being hidden, so callers pass "" to clear the old
    /// one.
    /// </summary>
    static void SetText(Label? label, string text, bool shown)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Owner.SetActive(shown);
    }
}
