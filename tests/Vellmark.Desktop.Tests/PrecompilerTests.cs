using System.Runtime;

namespace Vellmark.Desktop.Tests;

public sealed class PrecompilerTests
{
    readonly record struct Step(int Number);

    [Fact]
    public void APrecompiledTaskRunsWithoutCompilingAnything()
    {
        Precompiler.Compile(typeof(PrecompilerTests).Assembly);
        var steps = new List<Step>();

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = 0;
        foreach (var step in Steps(steps, 3))
            total += step.Number;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((3, 0L), (total, compiled));
    }

    // A task of its own that fills a list of a value type, which no library has code for.
    static IEnumerable<Step> Steps(List<Step> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(new Step(i));
            yield return steps[^1];
        }
    }
}
