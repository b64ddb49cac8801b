/*
 * Checks rich text parsing through a compact description of its runs, and line wrapping through
 * random mixtures of text and tags. Describe turns a run into text, marks and size, leaving out
 * whatever is default. The wrapping test compares the laid-out pieces with the stripped text.
 */
using CsCheck;
using Vellmark.Engine.Text;

namespace Vellmark.Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// Holds a word too long for the line, unpaired tags and a lone bracket, so random joins also
    /// produce broken markup.
    /// </summary>
    static readonly string[] Fragments = ["word", "averyveryverylongword", " ", "\n", "-", "<b>", "</b>", "<size=40>", "</size>", "<"];

    /// <summary>
    /// Tags may close out of order, a stray closing tag is ignored, and unknown tags stay as text.
    /// Sizes nest: 50% gives 12, +4 makes it 16, and closing returns to 12. An invalid colour keeps
    /// the surrounding one.
    /// </summary>
    [Theory]
    [InlineData("a<b>b<i>c</b>d</i>e", "a b:B c:BI d:I e")]
    [InlineData("</b>a<s>b", "a b:S")]
    [InlineData("1<2<x>3", "1<2<x>3")]
    [InlineData("<size=50%>a<size=+4>b</size>c</size>d", "a:12 b:16 c:12 d")]
    [InlineData("<color=#FF0000>a<color=nonsense>b</color></color>c", "a:#FF0000FF b:#FF0000FF c")]
    public void TagsStyleTheirRuns(string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', RichText.Parse(text, TextStyle.Default).Select(Describe)));

    [Fact]
    public void AnyTextWrapsWithinItsWidthAndLosesNothing() =>
        Gen.Int[0, Fragments.Length - 1].Array[0, 30].Sample(parts =>
        {
            var text = string.Concat(parts.Select(index => Fragments[index]));
            var layout = new TextLayout(RichText.Parse(text, TextStyle.Default), 120);
            var shown = string.Concat(layout.Lines.SelectMany(line => line.Pieces).Select(piece => piece.Text));
            // One unit above the width of 120 is allowed for rounding.
            Assert.InRange(layout.Width, 0, 121);
            // Wrapping may drop spaces and line breaks. From the shown text just plain spaces are
            // removed, so a line break left inside a piece would fail.
            Assert.Equal(RichText.Strip(text).Where(c => !char.IsWhiteSpace(c)), shown.Where(c => c != ' '));
        });

    static string Describe(TextRun run)
    {
        var style = run.Style;
        var marks = (style.Bold ? "B" : "") + (style.Italic ? "I" : "") + (style.Strike ? "S" : "") + run.Color?.ToHex();
        return $"{run.Text}:{marks}{(style.Size == TextStyle.Default.Size ? "" : style.Size)}".TrimEnd(':');
    }
}
