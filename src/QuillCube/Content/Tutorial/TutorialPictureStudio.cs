using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// Draws the tutorial's cube pictures with the app's renderer: each state (with its look) is built as a cube far
/// below the scene and drawn once, from the play view's angle, into a texture of its own. Pictures asked for
/// last are drawn first, one per frame, so the cards on screen fill in at once and the rest follow. A drawn
/// picture keeps its camera (inactive), because the texture lives with it; its cube goes. Where nothing draws
/// (the headless host) the pictures stay empty.
/// </summary>
public sealed class TutorialPictureStudio : Behaviour
{
    public const int PICTURE_PIXELS = 320;
    const int PICTURES_PER_FRAME = 1;
    static readonly Vector3 s_studioOrigin = new(0f, -8000f, 0f);
    const float SPACING = 40f;
    // Close enough that the cube fills about four fifths of its picture.
    const float CAMERA_DISTANCE = 21f;
    const float FIELD_OF_VIEW = 30f;

    /// <summary>One picture: empty until the studio has drawn it.</summary>
    public sealed class Picture(FacetCube state, TutorialLook look)
    {
        internal readonly FacetCube state = state;
        internal readonly TutorialLook look = look;
        internal SceneObject? cube;
        internal RenderTargetCamera? target;

        public TextureHandle Texture { get; internal set; }
    }

    readonly Dictionary<(string, TutorialLook), Picture> _pictures = [];
    readonly List<Picture> _waiting = [];
    readonly List<Picture> _drawing = [];
    int _placed;

    /// <summary>The picture of a state in a look; drawn soon (before those asked for earlier and not yet started).</summary>
    public Picture Request(FacetCube state, TutorialLook look)
    {
        var key = (state.ToString(), look);
        if (!_pictures.TryGetValue(key, out var picture))
        {
            picture = new Picture(new FacetCube(state.f), look);
            _pictures.Add(key, picture);
        }
        if (picture.Texture.IsNone && picture.target is null)
        {
            _waiting.Remove(picture);
            _waiting.Add(picture);
        }
        return picture;
    }

    protected override void OnStart()
    {
        // The pictures are lit as the play view is, by a light turned the way their cameras are; a scene that
        // already lights its cube lends that light.
        if (RenderScene.Lights.Count > 0)
            return;
        var view = new SceneObject("TutorialPictureView", Transform);
        view.Transform.EulerAngles = AppManager.DefaultPlayCubeAngles;
        StageLighting.Light(view.Transform);
    }

    protected override void OnUpdate()
    {
        for (int i = _drawing.Count - 1; i >= 0; i--)
        {
            var picture = _drawing[i];
            if (picture.target is not { IsRendered: true } target || target.Texture.IsNone)
                continue;
            picture.Texture = target.Texture;
            picture.cube?.Destroy();
            picture.cube = null;
            target.Owner.SetActive(false);
            _drawing.RemoveAt(i);
        }
        while (_drawing.Count < PICTURES_PER_FRAME && _waiting.Count > 0)
        {
            var picture = _waiting[^1];
            _waiting.RemoveAt(_waiting.Count - 1);
            Stage(picture);
            _drawing.Add(picture);
        }
    }

    void Stage(Picture picture)
    {
        var centre = s_studioOrigin + new Vector3(_placed++ * SPACING, 0f, 0f);
        var renderers = new List<MeshRenderer>(26);
        picture.cube = TutorialCubeModel.Build(picture.state, picture.look, Transform, centre, renderers);
        var rig = new SceneObject("TutorialPicture", Transform);
        rig.Transform.Position = centre;
        rig.Transform.EulerAngles = AppManager.DefaultPlayCubeAngles;
        var view = rig.CreateChild("Camera");
        view.Transform.LocalPosition = new Vector3(0f, 0f, -CAMERA_DISTANCE);
        view.Add<Camera>(c =>
        {
            c.FieldOfView = FIELD_OF_VIEW;
            c.ClearColor = Color.Clear;
        });
        picture.target = view.Add<RenderTargetCamera>(t =>
        {
            t.Width = PICTURE_PIXELS;
            t.Height = PICTURE_PIXELS;
            t.Renderers = renderers;
        });
    }
}
