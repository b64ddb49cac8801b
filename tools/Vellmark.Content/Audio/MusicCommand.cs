/*
 * Turns the scores in the music folder into Ogg files through an outside encoder. Render checks
 * the requested names first, then reads the shared instruments and handles the scores in parallel.
 * Each score becomes a stereo WAV in memory, which Compress pipes to its own oggenc process.
 */
using System.CommandLine;
using System.Diagnostics;
using Vellmark.Shared;

namespace Vellmark.Content;

/// <summary>Music is rendered by hand and committed, because compressing it needs a tool that the build cannot count on.</summary>
sealed class MusicCommand : IContentCommand
{
    const string InstrumentsFile = "instruments";

    public Command Create()
    {
        var pieces = new Argument<string[]>("pieces") { Description = "The scores' names; all if none.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("music", "Renders scores to the Ogg files beside them. Needs oggenc.") { pieces };
        command.SetAction(result => Render(ContentFolder.OfRepository(), result.GetValue(pieces) ?? []));
        return command;
    }

    static int Render(ContentFolder content, string[] pieces)
    {
        // The instruments lie among the scores, so the lookup parts them: true holds that file,
        // false the scores. Asking for "instruments" as a piece is therefore refused.
        var files = content.Files("music", "*.yaml").ToLookup(file => file.Name == InstrumentsFile);
        var scores = files[false].Select(file => file.Name).Order().ToList();
        // Checked before any rendering, so one misspelt name leaves all the Ogg files as they
        // were.
        if (pieces.FirstOrDefault(piece => !scores.Contains(piece)) is { } unknown)
        {
            Console.Error.WriteLine(
                $"'{unknown}' is no score: a score is one of {string.Join(", ", scores.SkipLast(1))} or {scores.LastOrDefault()}. See --help.");
            return CommandLineMistake.ExitCode;
        }
        var instruments = Yaml.Read<Dictionary<string, SoundLayer[]>>(files[true].Single());
        // No names means every score. The parallel runs share the instruments, which rendering
        // only reads.
        Parallel.ForEach(files[false].Where(file => pieces.Length == 0 || pieces.Contains(file.Name)), file => Compress(
            WavFile.Write(Yaml.Read<Score>(file).Render(instruments), Signal.Rate, channels: 2),
            Path.Combine(content.Root, "music", file.Name + ".ogg")));
        return 0;
    }

    static void Compress(byte[] wave, string path)
    {
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", ["--quiet", "--quality=2", "--serial=1", "--output", path, "-"])
        {
            RedirectStandardInput = true,
        })!;
        // Disposing the stream tells oggenc that its input has ended; without that, the wait below
        // would never return.
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(wave);
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
