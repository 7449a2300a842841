/*
 * Opens one window and redraws a small moving scene until SIGTERM arrives or the window is closed,
 * then returns 0 as the exit code. IdleBenchmark runs it in a process of its own, started with
 * ARGUMENT and a size, and divides the app's figures by its processor time and resident set. More
 * or less work drawn here therefore shifts each of those ratios.
 */
using System.Numerics;
using Raylib_cs;

namespace QuillCube.Bench.Idle;

/// <summary>
/// The yardstick of the idle figures: a plain raylib window of the same size that draws a vertical gradient, 200
/// stars, 27 cubes and a line of text at 60 frames a second, as any simple game would, until it is told to stop.
/// </summary>
public static class BareRaylibLoop
{
    public const string ARGUMENT = "--bare-loop";
    const int STARS = 200;

    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "bare loop");
        Raylib.SetTargetFPS(60);
        var stop = false;
        // Cancel suppresses the default end of the process on SIGTERM, so the loop can leave at
        // its next check and still reach CloseWindow.
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop = true;
        });
        var random = new Random(7);
        var stars = Enumerable.Range(0, STARS).Select(_ => (new Vector2((float)random.NextDouble(), (float)random.NextDouble()), (float)random.NextDouble() * MathF.Tau)).ToArray();
        var camera = new Camera3D(new Vector3(6f, 5f, -8f), Vector3.Zero, Vector3.UnitY, 40f, CameraProjection.Perspective);
        while (!stop && !Raylib.WindowShouldClose())
        {
            var seconds = (float)Raylib.GetTime();
            Raylib.BeginDrawing();
            Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(0x0B, 0x10, 0x26, 0xFF), new Color(0x1B, 0x24, 0x52, 0xFF));
            foreach (var (place, phase) in stars)
            {
                // The sine keeps this between 40 and 240, so the cast to byte cannot overflow.
                var light = (byte)(140 + 100 * MathF.Sin(seconds + phase));
                Raylib.DrawCircleV(place * new Vector2(width, height), 2f, new Color(light, light, light, (byte)255));
            }
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < 27; i++)
            {
                // Turns i into a 3 × 3 × 3 grid around the origin: i = 5 gives (1, 0, -1), then
                // 1.05 leaves a 0.05 gap between unit cubes.
                var place = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1) * 1.05f;
                Raylib.DrawCube(place, 1f, 1f, 1f, Color.Orange);
                Raylib.DrawCubeWires(place, 1f, 1f, 1f, Color.Black);
            }
            Raylib.EndMode3D();
            Raylib.DrawText("a bare raylib loop", 20, 20, 28, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
