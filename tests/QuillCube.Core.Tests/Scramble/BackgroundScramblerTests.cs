using QuillCube.Core.Scramble;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Tests.Scramble;

public class BackgroundScramblerTests
{
    [Fact]
    public void PreparedScramblesAreTheDrawnCubesInOrder()
    {
        // The source draws from its generator on the worker exactly as the service would on the caller's thread:
        // each scramble produces the next cube the same seed draws.
        var draws = new Random(23);
        var first = Tools.RandomCube(draws);
        var second = Tools.RandomCube(draws);
        var source = new BackgroundScrambler(WCAPuzzleType.ThreeByThree, new Random(23));

        Assert.Equal(first, Tools.FromScramble(source.Take()));
        SpinUntil(() => source.IsReady);
        Assert.True(source.TryTake(out var next));
        Assert.Equal(second, Tools.FromScramble(next));
    }

    [Fact]
    public void TryTakeDoesNotWaitForAScrambleInTheMaking()
    {
        var source = new BackgroundScrambler(WCAPuzzleType.ThreeByThree, new Random(3));
        source.Take();

        // The next search runs for the service's improvement window, so it cannot be ready at once.
        Assert.False(source.TryTake(out var scramble));
        Assert.Equal("", scramble);
        Assert.NotEmpty(source.Take());
    }

    private static void SpinUntil(Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));
    }
}
