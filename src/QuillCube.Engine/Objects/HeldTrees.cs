using QuillCube.Engine.Hosting;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.Objects;

/// <summary>
/// Object trees built ahead of the scene that shows them, a piece at a time while another scene runs. Every root a
/// held build makes is held: inactive, so it is neither drawn nor touched, and none of its behaviours is created
/// before it is released; kept across scene loads. The next scene's build releases them where it would have made
/// them: each goes back to being a root of its own, last among the roots and as active as its builder left it.
/// Tweens the held builds make wait as well, and start playing once the last tree is released, as if made then.
/// </summary>
public sealed class HeldTrees
{
    readonly List<(SceneObject Root, bool Active, bool Kept)> _held = [];
    readonly HashSet<Transform> _before = [];
    readonly List<Tween> _tweens = [];

    public bool IsEmpty => _held.Count == 0;

    /// <summary>Runs a builder as <see cref="World.Build{T}(Func{T})"/> does, and holds every root it makes.</summary>
    public T Build<T>(Func<T> build)
    {
        T result = default!;
        Build(() =>
        {
            result = build();
        });
        return result;
    }

    /// <inheritdoc cref="Build{T}(Func{T})"/>
    public void Build(Action build) => World.Build(() =>
    {
        var context = EngineContext.Current;
        var world = context.World;
        int tweens = context.Tweens.Count;
        _before.Clear();
        for (int i = 0; i < world.RootCount; i++)
            _before.Add(world.GetRoot(i));
        try
        {
            build();
        }
        finally
        {
            // Deactivated before the build ends, so the behaviours it added wait for the release to be created.
            for (int i = 0; i < world.RootCount; i++)
            {
                var root = world.GetRoot(i);
                if (_before.Contains(root))
                    continue;
                var owner = root.Owner;
                _held.Add((owner, owner.ActiveSelf, owner.KeepsAcrossLoads));
                owner.KeepsAcrossLoads = true;
                owner.SetActive(false);
            }
            _before.Clear();
            context.Tweens.HoldFrom(tweens, _tweens);
        }
    });

    /// <summary>Releases the held tree of <paramref name="root"/> (a root this holds; anything else is left alone).</summary>
    public void Release(SceneObject root)
    {
        int index = _held.FindIndex(held => held.Root == root);
        if (index < 0)
            return;
        var (_, active, kept) = _held[index];
        _held.RemoveAt(index);
        root.KeepsAcrossLoads = kept;
        root.Transform.SetAsLastSibling();
        root.SetActive(active);
        if (_held.Count == 0)
            EngineContext.Current.Tweens.Resume(_tweens);
    }

    /// <summary>Releases every tree still held, in the order they were made.</summary>
    public void ReleaseAll()
    {
        while (_held.Count > 0)
            Release(_held[0].Root);
        EngineContext.Current.Tweens.Resume(_tweens);
    }
}
