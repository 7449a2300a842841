/*
 * Builds a fixed scene of nested object trees, starts endless tweens on part of it, and times
 * frames of it in a headless host. The host must exist before the scene is built, and the tweens
 * need the transforms that the scene builder hands back. Each measured frame steps the engine and
 * then reads one matrix element per renderer, so transform work done only on reading is timed too.
 * The result is a pass or fail on mean time and allocated bytes.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.Tweening;

namespace QuillCube.Bench;

/// <summary>
/// One engine frame of a scene that sits idle except for its tweens: 2 000 objects (100 trees of 20), 100 of
/// them drawn blocks with colliders, 100 behaviours with a trivial update, and 200 endlessly looping tweens of
/// positions, rotations, scales and colours. Each frame also reads every renderer's world matrix, as a drawing
/// backend does after the frame. Targets: under 1 ms per frame, nothing allocated per frame.
/// </summary>
public static class EngineFrameBenchmark
{
    const int TREES = 100;
    const int OBJECTS_PER_TREE = 20;
    const int TWEENS = 200;
    const double TARGET_MICROSECONDS = 1000;

    sealed class Idle : Behaviour
    {
        public float Accumulated { get; private set; }

        protected override void OnUpdate() => Accumulated += Time.DeltaTime;
    }

    public static bool Run()
    {
        using var host = new HeadlessHost();
        var animated = BuildScene();
        StartTweens(animated);

        // The sum is printed at the end, so the matrix reads have a visible result and cannot be
        // dropped as dead work.
        var checksum = 0f;
        var stats = FrameStatistics.Measure(() =>
        {
            host.Step();
            checksum += ReadRenderData();
        }, warmUpFrames: 5_000, measuredFrames: 20_000);

        Console.WriteLine($"   {TREES * OBJECTS_PER_TREE} objects in {TREES} trees, {RenderScene.Renderers.Count} drawn, "
            + $"{Tweens.PlayingCount} tweens playing (checksum {checksum:E2})");
        Console.WriteLine($"   {stats}");
        return BenchReport.Target($"targets (mean < {TARGET_MICROSECONDS:F0} µs, 0 B per frame)", stats.Meets(TARGET_MICROSECONDS));
    }

    static float ReadRenderData()
    {
        var sum = 0f;
        var renderers = RenderScene.Renderers;
        // An indexed loop creates no enumerator, which matters inside a frame that must allocate 0
        // bytes.
        for (int i = 0; i < renderers.Count; i++)
            sum += renderers[i].Transform.LocalToWorldMatrix.M41;
        return sum;
    }

    static List<Transform> BuildScene()
    {
        var mesh = new Mesh("Block");
        mesh.SetVertices([new Vector3(-1, -1, -1), new Vector3(1, 1, 1), new Vector3(1, -1, 1)]);
        mesh.SetSubMeshes([0, 1, 2]);
        var material = new Material("Sticker", Color.Red);
        var camera = new SceneObject("Camera").Add<Camera>(c => c.IsMain = true);
        camera.Transform.Position = new Vector3(0, 10, -20);
        new SceneObject("Light").Add<DirectionalLight>();

        var animated = new List<Transform>();
        for (int tree = 0; tree < TREES; tree++)
        {
            var root = new SceneObject($"Tree {tree}");
            // Integer division lays the trees out ten to a row: tree 37 stands at x = 35, z = 15.
            root.Transform.Position = new Vector3(tree % 10 * 5, 0, tree / 10 * 5);
            var parent = root.Transform;
            for (int i = 1; i < OBJECTS_PER_TREE; i++)
            {
                // Every fifth item hangs from the root and the others from the item before, so a
                // tree is a set of short chains: root-1-2-3-4, root-5-6-7-8-9 and so on. Moving
                // item 1 therefore also changes the world matrices of 2, 3 and 4.
                var item = new SceneObject($"Item {tree}.{i}", i % 5 == 0 ? root.Transform : parent);
                item.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0);
                parent = item.Transform;
                // With i running from 1 to 19 this holds only for item 10, giving one drawn block
                // and one collider per tree.
                if (i % 10 == 0)
                {
                    item.Add<MeshRenderer>(r =>
                    {
                        r.Mesh = mesh;
                        r.Materials = [material.Clone()];
                    });
                    item.Add<BoxCollider>();
                }
                if (i == 3)
                    item.Add<Idle>();
                // Picks items 1, 7, 11 and 17, four per tree and 400 in all, more than the 200
                // tweens need.
                if (i % 10 == 1 || i % 10 == 7)
                    animated.Add(item.Transform);
            }
        }
        return animated;
    }

    static void StartTweens(List<Transform> animated)
    {
        for (int i = 0; i < TWEENS; i++)
        {
            var target = animated[i % animated.Count];
            // The cases line up with the four picks of a tree, so in trees 0 to 49 items 1, 7 and
            // 11 move, turn and scale. The last case leaves its target alone and recolours a
            // material of its own.
            var tween = (i % 4) switch
            {
                0 => target.MoveLocalTo(new Vector3(1, 2, 3), 1.5f),
                1 => target.RotateLocalTo(new Vector3(0, 180, 30), 2f),
                2 => target.ScaleTo(0.5f, 1f),
                _ => new Material("Fading").ColorTo(Color.Blue, 0.75f),
            };
            // Endless loops keep the tween count constant through all 25 000 warm-up and measured
            // frames; a tween that ended would make later frames cheaper.
            tween.SetEase(i % 3 == 0 ? Ease.InOutCubic : Ease.OutBack).SetLoops(-1, LoopMode.Yoyo);
        }
    }
}
