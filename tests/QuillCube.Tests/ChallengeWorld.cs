using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;
using QuillCube.Screens.Play;

namespace QuillCube.Tests;

/// <summary>
/// The play page of the main scene in a fresh headless host (fresh preferences, a fresh player) with a chosen scramble
/// (none by default, so the cube starts solved). Positions for pointer input come from the cube's own geometry.
/// </summary>
sealed class ChallengeWorld : IDisposable
{
    public ChallengeWorld(CubeOperation[]? scramble = null, Action? beforeLoad = null)
    {
        Host = AppHost.Create();
        ScrambleSource.Override = () => scramble ?? [];
        beforeLoad?.Invoke();
        SceneDirector.Register(MainPages.PLAY, () => MainScene.Build(MainPages.PLAY));
        Host.LoadScene(MainPages.PLAY);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public AppManager App => AppManager.instance!;

    public Transform Cube => App.GetCubeSkin()!.Transform;

    public CubeRotation Rotation => App.GetCubeRotation()!;

    public CubeChecker Checker => App.GetCubeChecker()!;

    public UIPlayCubePage Controller => World.Find("Play Page")!.Get<UIPlayCubePage>()!;

    /// <summary>The screen position of a point given in the cube's frame.</summary>
    public Vector2 ScreenPoint(Vector3 cubePoint)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Cube.LocalToWorldPoint(cubePoint));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The screen position of a point given in the rotation pivot's frame (the frame turns are named in).</summary>
    public Vector2 PivotScreenPoint(Vector3 pivotPoint)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Rotation.rotationCenter!.LocalToWorldPoint(pivotPoint));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Drags across the cube between two points of its surface, given in the cube's own frame, and lets the turn finish.</summary>
    public void Swipe(Vector3 from, Vector3 to) => Drag(ScreenPoint(from), ScreenPoint(to));

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Drag(from, to, frames: 6);
        Host.StepUntil(() => !Rotation.IsRotating());
    }

    /// <summary>A turn, animated, run to its end.</summary>
    public void Turn(CubeOperation operation)
    {
        Assert.True(Rotation.RotateByOperation(operation, animated: true));
        Host.StepUntil(() => !Rotation.IsRotating());
    }

    public void Dispose() => Host.Dispose();
}
