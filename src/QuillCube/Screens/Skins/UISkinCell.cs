using QuillCube.Data;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;

namespace QuillCube.Screens.Skins;

/// <summary>One tile of the skin table: the skin's preview and name, a lock when it is locked, a mark when it is the chosen skin.</summary>
public sealed class UISkinCell : Behaviour
{
    public Label? nameText;
    public Image? preview;
    public Color unlockedColor = Color.White;
    public Color lockColor = Color.Black;
    public SceneObject? beingUsed;
    public SceneObject? lockObject;
    public string skinId = "";
    public UISkinTable? table;

    CubeSkinData? _skin;

    public void UpdateWithData(CubeSkinData skinData)
    {
        _skin = skinData;
        skinId = skinData.id;
        if (nameText is not null)
            nameText.Text = skinData.displayName;
        // Only the chosen skin is marked, also while another one is lent.
        beingUsed?.SetActive(skinId == PlayerData.Instance.selectedSkinId);
        bool usable = SkinManager.instance?.CanUseSkin(skinId) ?? false;
        lockObject?.SetActive(!usable);
        if (preview is not null)
        {
            preview.Texture = skinData.preview;
            preview.Color = usable ? unlockedColor : lockColor;
        }
    }

    public void Button_Pressed()
    {
        if (SkinManager.instance is { } manager)
            manager.viewSkinId = skinId;
        table?.openSkinDetails.Invoke();
    }

    // The previews are drawn in the first frames after start; a cell filled before that picks its picture up.
    /// <summary>The cell looks for its skin's picture every frame until it is drawn.</summary>
    public override FrameRate Animation => preview is not null && preview.Texture.IsNone && _skin is not null ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (preview is not null && preview.Texture.IsNone && _skin is not null && !_skin.preview.IsNone)
            preview.Texture = _skin.preview;
    }
}
