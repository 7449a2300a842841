using QuillCube.Core.Solver;
using QuillCube.Engine.Objects;
using QuillCube.Scenes;
using QuillCube.Screens.Clip;

namespace QuillCube.VisualTests.Stress;

/// <summary>
/// The app's clip scene playing its solution over and over at normal speed, for watching and timing playback.
/// The solver tables are built before the first frame, so every frame timed is a frame of playback.
/// </summary>
public static class ClipPlayingScene
{
    public const string NAME = "clip-playing";

    public static void Build()
    {
        if (!CubeSolver.IsInited())
            Search.Init();
        SolveScenes.BuildClip();
        new SceneObject("KeepPlaying").Add<KeepPlaying>();
    }

    /// <summary>Presses play whenever the clip page is up and its clip stands still (at its end it starts again).</summary>
    sealed class KeepPlaying : Behaviour
    {
        UICubeClipPlayer? _player;

        protected override void OnUpdate()
        {
            _player ??= World.Find(ClipPageBuilder.PAGE_NAME)?.Get<UICubeClipPlayer>();
            if (_player is { IsPlaying: false, Clip: not null } player && player.Owner.ActiveInHierarchy)
                player.Play();
        }
    }
}
