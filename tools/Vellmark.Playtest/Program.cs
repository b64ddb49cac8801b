/*
 * Defines the command line of the playtest tool, one command for each way of running the game, and
 * hands the values to the matching runner. Options and arguments are declared once as top-level
 * variables; several commands share them, and the actions read them back from the parse result.
 * Mission, campaign, shots and monkey go through Report, which prints a report per run and turns
 * the outcome into the exit code, while bench and shaders print their own lines. A mistake in the
 * command line is told before any command is invoked.
 */
using System.CommandLine;
using System.Text.Json;
using Vellmark.Desktop;
using Vellmark.Playtest;
using Vellmark.Shared;

// Run n, counted from 0, gets the seed plus n: --runs 3 --seed 5 plays seeds 5, 6 and 7.
var runs = WholeNumberOption.Create("--runs", "a count of runs", 1, int.MaxValue, 1, "How many runs, with seeds counting up.");
var seed = WholeNumberOption.Create("--seed", "a seed", int.MinValue, int.MaxValue, 1, "The first run's seed.");
var difficulty = NamedChoice.Create<GameDifficulties>("--difficulty", "a difficulty", "The difficulty to play at.");
var trace = new Option<bool>("--trace") { Description = "Describes every turn on the error stream." };
var shots = new Option<string>("--shots") { Description = "Plays in a real window and puts pictures of the run in this folder." };
shots.AcceptOnlyFolder();
var language = new Option<string>("--language")
{
    Description = "The language to play in, by its folder in content/texts.", DefaultValueFactory = _ => RunReport.English,
};
// Names are matched as written here, so "ES" is turned down, whereas a difficulty is taken in any
// case. A further language has to be added to this list to be accepted.
language.AcceptOnly("a language", [RunReport.English, "es"]);
var folder = new Argument<string>("folder");
folder.AcceptOnlyFolder();

var levels = new Argument<string[]>("levels") { Description = "Level names, or all.", Arity = ArgumentArity.OneOrMore };
levels.AcceptOnly("a level", [.. MissionLevels.All, "all"]);
var idle = new Option<bool>("--idle") { Description = "Gives no orders and only ends its turns." };
var legs = new Option<bool>("--legs") { Description = "The cops shoot criminals who are still unhurt in the legs." };
var mission = new Command("mission", "Plays levels by their walkthroughs.")
    { levels, runs, seed, difficulty, idle, legs, trace, shots, language };
// The query is deferred, so a run starts when Report asks for its report. An "all" among the names
// outweighs the others, and a level is played with every seed before the next level begins.
mission.SetAction(line => Report(line, album =>
    from level in line.GetValue(levels)!.Contains("all") ? MissionLevels.All : line.GetValue(levels)!
    from number in Seeds(line)
    select MissionRun.Play(
        level, number, line.GetValue(difficulty), line.GetValue(idle), Tracer(line), album, Language(line), line.GetValue(legs))));

var branch = NamedChoice.Create<CampaignRun.Branch>("--branch", "a trail", "The trail to follow after the kidnapping.");
// The default is the largest int, which amounts to no limit.
var squad = WholeNumberOption.Create("--squad", "a squad size", 1, int.MaxValue, int.MaxValue, "The most cops to send on a mission.");
var share = WholeNumberOption.Create(
    "--share", "an answer", 1, 3, 1, "The answer, 1 to 3, that the town gets about its share of seized money.");
var fee = WholeNumberOption.Create("--fee", "an answer", 1, 3, 2, "The answer, 1 to 3, that the photographer gets about his fee.");
var buyOut = new Option<bool>("--buy-out")
{
    Description = "Buys all that the shop has, the first time that the money is there for it.",
};
var noContracts = new Option<bool>("--no-contracts") { Description = "Takes on none of the clients' contracts." };
var campaign = new Command("campaign", "Plays from New Game to the credits.")
    { runs, seed, difficulty, branch, squad, share, fee, legs, buyOut, noContracts, trace, shots, language };
// The --no-contracts switch is passed on reversed: leaving it out gives true.
campaign.SetAction(line => Report(line, album => Seeds(line).Select(number => CampaignRun.Play(
    number, line.GetValue(difficulty), line.GetValue(branch), Tracer(line), album, Language(line), line.GetValue(squad),
    line.GetValue(share), line.GetValue(fee), line.GetValue(legs), line.GetValue(buyOut),
    !line.GetValue(noContracts)))));

var gallery = new Command("shots", "Photographs every screen, window and level in a real window.") { folder, seed, language };
// The folder argument is required for this command, so Report has made an album and it is not null
// here.
gallery.SetAction(line => Report(line, album => Gallery.Fill(album!, line.GetValue(seed), Language(line))));

var frames = WholeNumberOption.CreateLong("--frames", "a count of frames", 1, long.MaxValue, 20_000, "How long each run lasts.");
var start = new Option<string[]>("--level")
{
    Description = "The levels or screens to stay in.", DefaultValueFactory = _ => [MainMenu.SceneName],
};
start.AllowMultipleArgumentsPerToken = true;
start.AcceptOnly("a level or screen", [.. MonkeyPen.AllNames, "all"]);
var monkey = new Command("monkey", "Gives random input on all devices.") { runs, seed, frames, start, difficulty, shots, language };
monkey.SetAction(line => Report(line, album =>
    from place in line.GetValue(start)!.Contains("all") ? MonkeyPen.AllNames : line.GetValue(start)!
    from number in Seeds(line)
    select MonkeyRun.Play(place, number, line.GetValue(frames), line.GetValue(difficulty), album, Language(line))));

var some = new Argument<string[]>("levels") { Description = "Level names; all if none.", Arity = ArgumentArity.ZeroOrMore };
some.AcceptOnly("a level", MissionLevels.All);
var bench = new Command("bench", "Measures speed and memory in a real window.") { some };
bench.SetAction(line =>
{
    // With no names given the list pattern fails, and all levels are measured.
    foreach (var figures in Benchmark.Measure(line.GetValue(some) is [_, ..] named ? named : MissionLevels.All))
        Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
});

var variants = new Command("shaders", "Writes the shader variants that each level is drawn with into a folder, in a real window.")
    { folder, some };
variants.SetAction(line =>
{
    var named = line.GetValue(some) is [_, ..] given ? given : MissionLevels.All;
    foreach (var written in ShaderVariantsRun.Write(line.GetValue(folder)!, named))
        Console.WriteLine(written);
});

var root = new RootCommand("Plays Vellmark as a player does.") { mission, campaign, monkey, gallery, bench, variants };
var parsed = root.Parse(args);
// As the game's own command line does: the first mistake in a line, and the code for a wrong use.
if (CommandLineMistake.Tell(parsed))
    return CommandLineMistake.ExitCode;
try
{
    // With the library's own handler switched off, a StartupException reaches the catch below.
    // Other exceptions are not caught here and end the process.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException error)
{
    // A command that needs a window says why it cannot open one, as the game does.
    Console.Error.WriteLine(error.Message);
    return 1;
}

// Seeds count up from the first and go round past the largest, so that any seed can start any number of runs.
IEnumerable<int> Seeds(ParseResult line) =>
    Enumerable.Range(0, line.GetValue(runs)).Select(number => unchecked(line.GetValue(seed) + number));

string Language(ParseResult line) => line.GetRequiredValue(language);

// Null means no tracing. The error stream keeps the trace apart from the JSON on standard output.
Action<string>? Tracer(ParseResult line) => line.GetValue(trace) ? Console.Error.WriteLine : null;

int Report(ParseResult line, Func<Album?, IEnumerable<RunReport>> play)
{
    // An option or argument that the command does not have reads as null. So --shots gives the
    // path for mission, campaign and monkey, folder gives it for the shots command, and with
    // neither there is no album.
    using var album = (line.GetValue(shots) ?? line.GetValue(folder)) is { } path ? new Album(path) : null;
    var allClean = true;
    // For the deferred queries, this loop is what plays the runs, so it has to finish before the
    // album is disposed of and before its misfits are read.
    foreach (var report in play(album))
    {
        Console.WriteLine(report.ToJson());
        foreach (var problem in report.Problems)
            Console.Error.WriteLine(problem);
        // One unclean run is enough for exit code 1, yet the remaining runs are still played.
        allClean &= report.IsClean;
    }
    foreach (var misfit in album?.Misfits ?? [])
    {
        Console.Error.WriteLine(misfit);
        allClean = false;
    }
    return allClean ? 0 : 1;
}
