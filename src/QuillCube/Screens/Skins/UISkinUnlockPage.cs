using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Skins;

/// <summary>Announces a skin that has just been unlocked: its turning model and name, with a button to use it.</summary>
public sealed class UISkinUnlockPage : Behaviour
{
    public SceneObject? starsObject;
    public SkinPreviewManager? skinPreviewManager;
    public Label? nameText;
    /// <summary>The use button, swapped for the in-use mark once pressed.</summary>
    public SceneObject? useButton;
    public SceneObject? beingUsed;

    public void Event_Show()
    {
        starsObject?.SetActive(true);
        var id = skinPreviewManager?.ShowPreview();
        if (nameText is not null)
            nameText.Text = id is null ? "" : SkinManager.instance?.GetSkinData(id)?.displayName ?? "";
        bool inUse = id == PlayerData.Instance.selectedSkinId;
        useButton?.SetActive(!inUse);
        beingUsed?.SetActive(inUse);
    }

    public void Event_Hide()
    {
        starsObject?.SetActive(false);
        skinPreviewManager?.HidePreview();
    }

    public void Button_UseSkin()
    {
        if (skinPreviewManager?.GetPreviewSkinId() is not { } id)
            return;
        PlayerData.Instance.ChangeSelectedSkin(id);
        PlayerData.Instance.SaveNow();
        useButton?.SetActive(false);
        beingUsed?.SetActive(true);
    }
}
