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

    [Fact]
    public void APrecompiledMethodCopiesAnArrayOfAValueTypeWithoutCompilingAnything()
    {
        Precompiler.Compile(typeof(PrecompilerTests).Assembly);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var copied = Copy([new Step(1), new Step(2)]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((2, 0L), (copied.Count, compiled));
    }

    // The list copies the array through the collection methods that the runtime makes for arrays of the type; the empty
    // array is a static field of an instance over the type.
    static List<Step> Copy(Step[] steps)
    {
        var list = new List<Step>(Array.Empty<Step>());
        list.AddRange(steps);
        return list;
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
