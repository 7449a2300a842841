/*
 * Pins down how `EngineContext.Current` follows the flow of execution and how a context keeps its
 * extensions. The constructor-made host makes its context current, and awaits, pool tasks and new
 * threads must inherit it. Scopes from `Enter` and second hosts may nest over it, but each must
 * restore what was current before. The extension tests use `Counter` to see which context a value
 * was made for and whether its factory ran again.
 */
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Tests.Hosting;

/// <summary>The host made in the constructor is the one the test method, its awaits and its workers see.</summary>
public sealed class EngineContextTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records compare by value, so the tests use `Assert.Same` to tell one instance from an equal
    /// one.
    /// </summary>
    sealed record Counter(EngineContext Owner)
    {
        public int Value { get; set; }
    }

    [Fact]
    public async Task The_host_made_by_the_test_class_is_current_in_the_test_and_in_its_workers()
    {
        Assert.Same(_host.Context, EngineContext.Current);
        // Forces the rest of the method to run as a continuation, so the context has to survive an
        // await that really suspends.
        await Task.Yield();
        Assert.Same(_host.Context, EngineContext.Current);

        Assert.Same(_host.Context, await Task.Run(() => EngineContext.Current));
        EngineContext? onThread = null;
        var thread = new Thread(() => onThread = EngineContext.Current);
        thread.Start();
        thread.Join();
        Assert.Same(_host.Context, onThread);
    }

    [Fact]
    public async Task A_flow_outside_every_host_is_told_so()
    {
        Task<EngineContext> outside;
        // Only starting the task needs the suppressed flow. The scope must be undone on the thread
        // that opened it, so the await stays outside.
        using (ExecutionContext.SuppressFlow())
            outside = Task.Run(() => EngineContext.Current);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => outside);
        Assert.Contains("No engine host runs", error.Message);
    }

    [Fact]
    public void Entering_a_context_lasts_until_the_scope_ends_and_the_one_before_comes_back()
    {
        var other = new EngineContext();
        using (other.Enter())
        {
            Assert.Same(other, EngineContext.Current);
            // Re-enters a context that is already further out; leaving must return to `other`, not
            // drop to the outermost one.
            using (_host.Context.Enter())
                Assert.Same(_host.Context, EngineContext.Current);
            Assert.Same(other, EngineContext.Current);
        }
        Assert.Same(_host.Context, EngineContext.Current);
    }

    [Fact]
    public void A_second_host_runs_its_calls_in_its_own_context_and_leaves_the_flow_as_it_found_it()
    {
        using (var second = new HeadlessHost())
        {
            Assert.Same(second.Context, EngineContext.Current);
            // Makes the first host current while the second is stepped, so the predicate sees the
            // second only if `StepUntil` switches to it, and the caller's context must be back
            // afterwards.
            using (_host.Context.Enter())
            {
                EngineContext? seen = null;
                second.StepUntil(() => (seen = EngineContext.Current) is not null, maxFrames: 1);
                Assert.Same(second.Context, seen);
                Assert.Same(_host.Context, EngineContext.Current);
            }
        }
        Assert.Same(_host.Context, EngineContext.Current);
    }

    [Fact]
    public void An_extension_is_made_once_per_context_and_can_be_attached_in_its_place()
    {
        var mine = _host.Context.Extension(static c => new Counter(c));
        mine.Value = 3;
        // The throwing factory proves that the stored instance is returned without calling it.
        Assert.Same(mine, EngineContext.Current.Extension<Counter>(static _ => throw new InvalidOperationException("made twice")));

        var other = new EngineContext();
        var theirs = other.Extension(static c => new Counter(c));
        Assert.Same(other, theirs.Owner);
        Assert.Equal(0, theirs.Value);

        var attached = new Counter(other) { Value = 9 };
        other.SetExtension(attached);
        Assert.Same(attached, other.Extension<Counter>(static c => new Counter(c)));
        Assert.Equal(3, _host.Context.Extension<Counter>(static c => new Counter(c)).Value);
    }

    [Fact]
    public async Task Threads_asking_for_an_extension_at_once_get_the_same_one()
    {
        var context = new EngineContext();
        int made = 0;
        var asked = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => context.Extension(c =>
        {
            Interlocked.Increment(ref made);
            // Keeps the first factory running long enough for other tasks to ask meanwhile; a
            // check without locking would then make several.
            Thread.Sleep(5);
            return new Counter(c);
        }))));

        Assert.Equal(1, made);
        Assert.All(asked, counter => Assert.Same(asked[0], counter));
    }
}
