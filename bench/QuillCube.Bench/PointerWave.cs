using System.Numerics;

namespace QuillCube.Bench;

/// <summary>A held pointer moved up and down by 300 px over two seconds at 60 frames a second, without pause.</summary>
static class PointerWave
{
    const int PERIOD_FRAMES = 120;
    const float AMPLITUDE = 300f;

    public static Vector2 At(Vector2 centre, int frame) =>
        centre + new Vector2(0f, AMPLITUDE * MathF.Sin(frame % PERIOD_FRAMES / (float)PERIOD_FRAMES * MathF.Tau));
}
