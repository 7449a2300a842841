using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Data;

/// <summary>Shows one skin's 3D model on a skin page: the skin the skin manager's <c>viewSkinId</c> names.</summary>
public sealed class SkinPreviewManager : Behaviour
{
    /// <summary>Where the model is placed.</summary>
    public Transform? skinParent;

    SceneObject? _skinPreview;
    string? _displaySkinId;

    /// <summary>Shows the model of the skin to view (building it when it changed) and returns its id.</summary>
    public string? ShowPreview()
    {
        var skinId = SkinManager.instance?.viewSkinId;
        if (skinId != _displaySkinId || !_skinPreview.Exists())
        {
            if (_skinPreview.Exists())
                _skinPreview.Destroy();
            _skinPreview = null;
            var template = SkinManager.instance?.GetSkinData(skinId ?? "")?.skinPrefab;
            if (template is not null)
            {
                _skinPreview = template.Instantiate(skinParent);
                _skinPreview.Transform.LocalPosition = Vector3.Zero;
            }
            _displaySkinId = skinId;
        }
        Owner.SetActive(true);
        return skinId;
    }

    /// <summary>Hides the view; the model stays for the next show.</summary>
    public void HidePreview() => Owner.SetActive(false);

    public string? GetPreviewSkinId() => _displaySkinId;
}
