/*
 * Parses whole command lines against the tools' number options and compares the refusals word for
 * word. One test covers single options built by WholeNumberOption with their own bounds, the other
 * a list option whose parser is ToolOptions.WholeNumbers. Nothing is invoked: the errors and
 * values are read straight from the parse result.
 */
using System.CommandLine;
using Vellmark.Content;
using Vellmark.Playtest;

namespace Vellmark.Tests.ContentTool;

/// <summary>The tools' numeric options say what a number must be, in the game's words rather than the runtime's.</summary>
public sealed class WholeNumberOptionTests
{
    /// <summary>
    /// The second argument is the start of the one expected message, so a case may stop before the
    /// upper bound; an empty string means that the line must parse.
    /// </summary>
    [Theory]
    [InlineData("--seed abc", "'abc' is no seed: a seed is a whole number from -2147483648 to 2147483647.")]
    [InlineData("--seed 99999999999", "'99999999999' is no seed: a seed is a whole number")]
    [InlineData("--runs 0", "'0' is no count of runs: a count of runs is a whole number from 1 to")]
    [InlineData("--share 4", "'4' is no answer: an answer is a whole number from 1 to 3.")]
    [InlineData("--seed -12 --runs 3 --share 3", "")]
    public void APlaytestNumberIsWholeAndInBounds(string arguments, string expected)
    {
        var seed = WholeNumberOption.Create("--seed", "a seed", int.MinValue, int.MaxValue, 1, "");
        var runs = WholeNumberOption.Create("--runs", "a count of runs", 1, int.MaxValue, 1, "");
        var share = WholeNumberOption.Create("--share", "an answer", 1, 3, 1, "");
        var line = new RootCommand { seed, runs, share }.Parse(arguments);

        Assert.Equal(expected == "" ? 0 : 1, line.Errors.Count);
        Assert.All(line.Errors, error => Assert.StartsWith(expected, error.Message));
        // The accepted line must also yield its numbers, -12 and 3 at the bottom and top of what
        // is tried; a refused one must not leak a runtime type name.
        if (expected == "")
            Assert.Equal((-12, 3, 3), (line.GetValue(seed), line.GetValue(runs), line.GetValue(share)));
        else
            Assert.DoesNotContain(line.Errors, error => error.Message.Contains("System."));
    }

    [Fact]
    public void EveryPositionThatIsNotOneIsNamed()
    {
        var only = new Option<int[]>("--only")
        {
            AllowMultipleArgumentsPerToken = true, CustomParser = argument => ToolOptions.WholeNumbers(argument, "a position", 0),
        };
        // 2 and 0 pass, as 0 is the lower bound; x and -1 each get an error of their own, in the
        // order typed.
        var line = new RootCommand { only }.Parse("--only 2 x -1 0");

        Assert.Equal(["'x' is no position: a position is a whole number from 0 to 2147483647.",
            "'-1' is no position: a position is a whole number from 0 to 2147483647."], line.Errors.Select(error => error.Message));
    }
}
