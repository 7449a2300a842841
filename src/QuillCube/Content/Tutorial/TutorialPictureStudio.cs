using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Content.Tutorial;

/// <summary>
/// Draws the tutorial's cube pictures with the app's renderer: each state (with its look) is built as a cube far
/// below the scene and drawn once, from the play view's angle, into a texture of its own. Pictures asked for
/// last are drawn first, one per frame, so the cards on screen fill in at once and the rest follow (each by a
/// <see cref="PictureCamera"/>); after a long frame the next picture waits a frame. Where nothing draws (the
/// headless host) the pictures stay empty.
/// </summary>
public sealed class TutorialPictureStudio : Behaviour
{
    public const int PICTURE_PIXELS = 320;
    const int PICTURES_PER_FRAME = 1;
    static readonly Vector3 s_studioOrigin = new(0f, -8000f, 0f);
    const float SPACING = 40f;
    // Close enough that the cube fills about four fifths of its picture.
    const float CAMERA_DISTANCE = 21f;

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
    readonly LongFrameWatch _frames = new();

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

    /// <summary>The same picture again: drawn anew (soon) when it was let go.</summary>
    public Picture Request(Picture picture) => Request(picture.state, picture.look);

    /// <summary>
    /// Lets every picture go, drawn or not: its texture and camera leave the GPU and the memory, so a page that is no
    /// longer shown holds none; a card that shows one again asks for it again.
    /// </summary>
    public void ReleasePictures()
    {
        foreach (var picture in _pictures.Values)
        {
            picture.cube?.Destroy();
            picture.cube = null;
            // The camera hangs under its rig, which goes with it; the backend unloads the target of a destroyed camera.
            picture.target?.Transform.Parent?.Owner.Destroy();
            picture.target = null;
            picture.Texture = default;
        }
        _drawing.Clear();
        _waiting.Clear();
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

    /// <summary>Pictures are staged and collected over frames while any waits.</summary>
    public override FrameRate Animation => _drawing.Count > 0 || _waiting.Count > 0 ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        // The page's first frames are long (its text is rasterised over two frames); a picture drawn in the frame
        // after a long one piles onto that work, so it waits for the next.
        var afterLongFrame = _frames.AfterLongFrame();
        for (int i = _drawing.Count - 1; i >= 0; i--)
        {
            var picture = _drawing[i];
            if (picture.target is null || !PictureCamera.TryFinish(picture.target, picture.cube, out var texture))
                continue;
            picture.Texture = texture;
            picture.cube = null;
            _drawing.RemoveAt(i);
        }
        while (!afterLongFrame && _drawing.Count < PICTURES_PER_FRAME && _waiting.Count > 0)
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
        picture.target = PictureCamera.Create(Transform, "TutorialPicture", centre, CAMERA_DISTANCE, PICTURE_PIXELS, renderers);
    }
}
