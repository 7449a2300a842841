using QuillCube.Engine.Objects;
using QuillCube.Scenes;

namespace QuillCube.VisualTests.Stress;

/// <summary>The app's play page with a layer always turning, for watching and timing animated turns.</summary>
public static class ChallengeTurningScene
{
    public const string NAME = "challenge-turning";

    public static void Build()
    {
        MainScene.Build(MainPages.PLAY);
        new SceneObject("ContinuousTurns").Add<ContinuousTurns>();
    }
}
