/*
 * Checks weighted picking with a fixed seed: zero weights are passed over, and when no weight is
 * left the result is the length of the list.
 */
namespace Vellmark.Engine.Tests.Maths;

public sealed class RandomStreamTests
{
    [Fact]
    public void AWeightedPickFollowsItsWeights()
    {
        var random = new RandomStream(5);
        Assert.Equal(2, random.PickWeighted([0, 0]));
        // Weights 1 and 3 give index 0 a quarter of 4000 picks, about 1000; the range leaves 150
        // either way for chance.
        var firsts = Enumerable.Range(0, 4000).Count(_ => random.PickWeighted([1, 3]) == 0);
        Assert.InRange(firsts, 850, 1150);
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(1, random.PickWeighted([0, 5, 0])));
    }
}
