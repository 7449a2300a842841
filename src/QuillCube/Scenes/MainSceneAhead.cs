using QuillCube.App;
using QuillCube.Engine.Objects;

namespace QuillCube.Scenes;

/// <summary>
/// The main scene built ahead while the splash ad shows, one piece at a time: the camera rig, the canvas with its
/// stage, then each page in drawing order. The pieces are held (<see cref="HeldTrees"/>): nothing of them shows or
/// runs until the main scene's build takes them over, releases them where it would have made them and builds the
/// rest, so the frame that leaves the splash builds only what the splash had no time for.
/// </summary>
public sealed class MainSceneAhead
{
    readonly HeldTrees _held = new();
    Transform? _rig;
    MainStage? _stage;

    MainSceneAhead()
    {
    }

    /// <summary>Every piece is built.</summary>
    public bool IsComplete => _stage is not null && _stage.PageCount == MainPages.All.Count;

    /// <summary>Starts building ahead for the next main scene of this host, which takes over what is built by then.</summary>
    public static MainSceneAhead Begin() => AppServices.Current.MainSceneAhead = new MainSceneAhead();

    /// <summary>What was built ahead for this build of the main scene, or null; the next build starts afresh.</summary>
    internal static MainSceneAhead? Take()
    {
        var services = AppServices.Current;
        var ahead = services.MainSceneAhead;
        services.MainSceneAhead = null;
        return ahead;
    }

    /// <summary>Builds the next piece, if any is left.</summary>
    public void BuildNext()
    {
        if (_rig is null)
            _rig = _held.Build(MainScene.BuildCameraRig);
        else if (_stage is null)
            _stage = _held.Build(() => MainScene.BuildStage(_rig));
        else if (!IsComplete)
            _held.Build(() => MainScene.BuildPage(_stage, MainPages.All[_stage.PageCount]));
    }

    /// <summary>The camera rig back in the scene, or null when it was not built ahead.</summary>
    internal Transform? ReleaseRig()
    {
        if (_rig is not null)
            _held.Release(_rig.Owner);
        return _rig;
    }

    /// <summary>The stage and every page built ahead back in the scene, or null when the stage was not built ahead.</summary>
    internal MainStage? ReleaseStage()
    {
        _held.ReleaseAll();
        return _stage;
    }
}
