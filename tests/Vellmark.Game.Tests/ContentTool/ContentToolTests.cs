/*
 * Checks the content tool's incremental build and its fault reports on a scratch copy of the
 * game's content. Most tests plant a fault through Plant, which copies the repository's files,
 * changes one snippet and returns its line; the checks are then run and the expected file, line
 * and message looked for. Write puts other files in place, also code in a src folder beside the
 * content. Order matters: a Plant without keep copies everything afresh and so undoes earlier
 * faults in the data, texts and portraits. One last test runs the checks on the repository itself.
 */
using Vellmark.Content;

namespace Vellmark.Tests.ContentTool;

public sealed class ContentToolTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OnlyTheBundlesWhoseInputsChangedAreWritten()
    {
        // The picture goes into one bundle and the text into another, so that each change below
        // can be seen to rebuild its own bundle alone.
        Write("art/ui/A.svg", "<svg/>");
        Write("texts/en/a.yaml", "A: one");
        // Gives the names of the bundles written. Each call makes a new ContentFolder, but the
        // built folder stays, so a later run has the earlier result to compare with.
        IReadOnlyList<string> Build() => BundleBuild.Run(new ContentFolder(folder.File("content")), folder.File("built"));
        Build();

        Assert.Empty(Build());
        // A removed input counts as a change just as an edited one does.
        File.Delete(folder.File("content/art/ui/A.svg"));
        Assert.Equal(["basegame_ui"], Build());
        Write("texts/en/a.yaml", "A: two");
        Assert.Equal(["basegame_data"], Build());

        // Reads the text back through a world that loads from the built folder, which shows that
        // the rewritten bundle holds the new value.
        using var world = new World(new Host { StreamingAssetsDirectory = folder.File("built") });
        Assert.Equal("two", TextDatabase.Localize("A"));
    }

    [Theory]
    [InlineData("data/GameParametersDatabase.yaml", "HordeCops:", "HordeCats:", "Unknown key 'HordeCats'")]
    [InlineData("data/GameParametersDatabase.yaml", "HealPrice: ", "HealPrice: x", "must be a whole number")]
    [InlineData("data/GameParametersDatabase.yaml", "HordeShotgunChance: ", "HordeShotgunChance: -", "must not be below 0")]
    [InlineData("data/EmployeeDatabase.yaml", "preset: AfterMall", "preset: Never", "must be one of")]
    [InlineData("data/LootDatabase.yaml", "LOOT_GOLD", "LOOT_LEAD", "There is no text 'LOOT_LEAD_NAME'")]
    [InlineData("texts/en/cops.yaml", "COP0002_NAME: ", "COP0002_NAME: a: ", "")]
    [InlineData("texts/es/horde.yaml", "Oleada {0}", "Oleada", "other placeholders or tags")]
    [InlineData("portraits/portraits.yaml", "hat/cap", "hat/crown", "There is no 'hat/crown'")]
    public void APlantedFaultIsReportedWithItsFileAndLine(string path, string sound, string faulty, string message)
    {
        // Each case swaps a sound snippet for a faulty one. With 'HealPrice: ' turned into
        // 'HealPrice: x', for instance, the old number follows the x and no longer reads as a
        // whole number.
        var line = Plant(path, sound, faulty);

        Assert.Contains(Check(), fault => (fault.File, fault.Line) == ($"content/{path}", line) && fault.Message.Contains(message));
    }

    [Fact]
    public void AMissingTuningValueIsAFault()
    {
        // Turning the key into a comment takes the value away without removing a line.
        Plant("data/GameParametersDatabase.yaml", "XRayDuration:", "# XRayDuration:");

        Assert.Contains(Check(), fault => fault.Message == "The tuning value 'XRayDuration' is missing.");
    }

    [Fact]
    public void HordeGunsWithoutAnyChanceAreAFault()
    {
        Plant("data/GameParametersDatabase.yaml",
            "HordeRevolverChance: 20\nHordeGlockChance: 35\nHordeRifleChance: 20\nHordeShotgunChance: 25",
            "HordeRevolverChance: 0\nHordeGlockChance: 0\nHordeRifleChance: 0\nHordeShotgunChance: 0");

        Assert.Contains(Check(), fault => fault.Message.StartsWith("HordeGlockChance: The horde needs a chance above 0"));
    }

    [Fact]
    public void EveryBrokenTextFileIsReportedAtOnce()
    {
        var twice = Plant("texts/es/menus.yaml", "MenuContinue: Continuar", "MenuContinue: Continuar\nMenuContinue: Seguir");
        // The next Plant copies the texts afresh and would wipe out this first fault, so the
        // faulty file is kept here and written back afterwards.
        var planted = File.ReadAllText(folder.File("content/texts/es/menus.yaml"));
        var broken = Plant("texts/en/ui.yaml", "UiNo: \"No\"", "UiNo: \"No");
        Write("texts/es/menus.yaml", planted);

        var faults = CheckedFaults();

        // Each is named under the folder that was checked, not the repository's.
        Assert.Contains(faults, fault => (fault.File, fault.Line) == (folder.File("content/texts/en/ui.yaml"), broken));
        // The returned line is that of the first MenuContinue and the repeated key stands one
        // below, so the fault may be on that line or later.
        Assert.Contains(faults, fault => fault.File == folder.File("content/texts/es/menus.yaml") && fault.Line >= twice);
    }

    [Fact]
    public void AnUnreadableTextFileHidesNoOtherFault()
    {
        // This call makes the copy, and the later ones keep it. Each of them must change a
        // different file, because Plant starts from the repository's text and would drop a fault
        // planted earlier in the same file.
        var broken = Plant("texts/en/ui.yaml", "UiNo: \"No\"", "UiNo: \"No");
        var twice = Plant("texts/es/menus.yaml", "MenuContinue: Continuar", "MenuContinue: Continuar\nMenuContinue: Seguir", keep: true);
        Plant("texts/es/ui.yaml", "UiClose:", "# UiClose:", keep: true);
        var wave = Plant("texts/es/horde.yaml", "Oleada {0}", "Oleada", keep: true);
        var levels = ContentFolder.OfRepository();
        // Plant does not copy kits or levels. They have to be in place before the level faults are
        // planted, or this copy would overwrite those.
        foreach (var file in levels.Files("kit").Concat(levels.Files("levels").Where(file => file.Name is "Bank" or "BigRift")))
            Write(file.Source["content/".Length..], file.Text);
        // The unknown key is put on a line of its own before the real one. It therefore stands on
        // the line that Plant returns, and the level still has its size.
        var size = Plant("levels/Bank.yaml", "size: ", "sizee: 3\nsize: ", keep: true);
        var look = Plant("levels/BigRift.yaml", "look: ", "looks: ", keep: true);
        // The path climbs out of the content folder, so the code lies beside it as it does in the
        // repository.
        Write("../src/Vellmark.Game/Planted.cs", """
            static class Planted
            {
                static string Ask() => TextDatabase.Localize("NoSuchPlantedText");
            }
            """);

        var faults = Check();

        Assert.Contains(faults, fault => (fault.File, fault.Line) == ("content/texts/en/ui.yaml", broken));
        Assert.Contains(faults, fault => fault is { File: "content/texts/es/menus.yaml" } && fault.Line >= twice);
        // A missing translation is reported at the English text. That file also holds the broken
        // line, so UiClose must have been read in spite of it.
        Assert.Contains(faults, fault => fault is { File: "content/texts/en/ui.yaml", Message: "'UiClose' has no Spanish text." });
        Assert.Contains(faults, fault => (fault.File, fault.Line) == ("content/texts/es/horde.yaml", wave)
            && fault.Message.Contains("other placeholders or tags"));
        // Nor does one level that cannot be read hide another.
        Assert.Contains(faults, fault => (fault.File, fault.Line) == ("content/levels/Bank.yaml", size) && fault.Message.Contains("'sizee'"));
        Assert.Contains(faults, fault => (fault.File, fault.Line) == ("content/levels/BigRift.yaml", look) && fault.Message.Contains("'looks'"));
        // The checks name code from src on, and Check then takes that for a path from the working
        // directory. Only its end can be relied on here.
        Assert.Contains(faults, fault =>
            fault.File.EndsWith("src/Vellmark.Game/Planted.cs", StringComparison.Ordinal) && fault.Message == "There is no text 'NoSuchPlantedText'.");
        // The texts around the broken line still read: nothing else in the file is taken for missing.
        Assert.DoesNotContain(faults, fault => fault.Message.Contains("'UiYes'") || fault.Message.Contains("'MenuContinue' has no"));
    }

    [Fact]
    public void AnUnreadableTableHidesNoFaultOfTheOthers()
    {
        // The bracket opens a list that is never closed, so the reader may notice only further
        // down; hence the check for this line or a later one.
        var broken = Plant("data/GameParametersDatabase.yaml", "HealPrice: ", "HealPrice: [left open\n");
        var lead = Plant("data/LootDatabase.yaml", "LOOT_GOLD", "LOOT_LEAD", keep: true);

        var faults = Check();

        Assert.Contains(faults, fault => fault is { File: "content/data/GameParametersDatabase.yaml" } && fault.Line >= broken);
        Assert.Contains(faults, fault => (fault.File, fault.Line, fault.Message)
            == ("content/data/LootDatabase.yaml", lead, "LOOT_LEAD: There is no text 'LOOT_LEAD_NAME'."));
        // What is weighed against the tuning is not judged by a table that could not be read, and is said to be unchecked.
        Assert.DoesNotContain(faults, fault => fault.File == "content/data/EmployeeDatabase.yaml");
        // The table that failed must appear in exactly one gap about the cops, so that the skipped
        // checks are not mistaken for passed ones.
        Assert.Equal("the cops and the horde's chances, for GameParametersDatabase cannot be read",
            Assert.Single(ContentChecks.Unchecked(new ContentFolder(folder.File("content"))), gap => gap.StartsWith("the cops", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALevelThatIsNoYamlIsToldOnceInPlainWords()
    {
        // Its next line then reads as a mapping in a list that was never closed.
        Plant("levels/BigRift.yaml", "look: ", "look: [left open\n");
        // The kits are copied so that the level has the files it may refer to. Only faults in the
        // level's own file are counted below.
        foreach (var file in ContentFolder.OfRepository().Files("kit"))
            Write(file.Source["content/".Length..], file.Text);

        var faults = Check().Where(fault => fault.File == "content/levels/BigRift.yaml").ToList();

        Assert.Equal("The file cannot be read on from here: a bracket, a brace or a quote may be left open.", Assert.Single(faults).Message);
    }

    [Fact]
    public void CodeThatIsNotBesideTheContentIsSaidToBeUnchecked()
    {
        // Both snippets are the same, so nothing is planted: the call serves only to copy the
        // content.
        Plant("texts/en/ui.yaml", "UiYes:", "UiYes:");
        var alone = new ContentFolder(folder.File("content"));

        // The same ContentFolder is asked twice. The first answer has one gap, about text ids, and
        // the second has none once a source file exists, so the code is looked for anew on each
        // call.
        Assert.Contains("text ids", Assert.Single(ContentChecks.Unchecked(alone)), StringComparison.Ordinal);
        Write("../src/Vellmark.Game/Planted.cs", "static class Planted { }");
        Assert.Empty(ContentChecks.Unchecked(alone));
    }

    [Fact]
    public void EveryFaultNamesAFileThatIsThere()
    {
        // The table's own check logs this one as an error, outside the reading of any file.
        var line = Plant("texts/es/horde.yaml", "Oleada {0}", "Oleada");
        var ui = folder.File("content/texts/es/ui.yaml");
        // Written directly rather than with Plant, which would copy the texts again and lose the
        // wave's fault. The opening parenthesis has no partner.
        File.WriteAllText(ui, File.ReadAllText(ui).Replace("UiNo: \"No\"", "UiNo: \"No (\""));

        var faults = Check();

        Assert.Contains(faults, fault =>
            fault is { File: "content/texts/es/horde.yaml" } && fault.Line == line && fault.Message.Contains("isn't matched"));
        Assert.Contains(faults, fault => fault is { File: "content/texts/es/ui.yaml", Line: > 0 } && fault.Message.Contains("parentheses"));
        // Whatever else these two faults set off must also point to a file that exists and to a
        // line from 1 on.
        Assert.All(faults, fault => Assert.True(File.Exists(Path.Combine(folder.Path, fault.File)) && fault.Line > 0, fault.ToString()));
    }

    [Fact]
    public void ATextIdPassedThroughAHelperOrAChoiceIsChecked()
    {
        Plant("texts/en/ui.yaml", "UiYes:", "UiYes:");
        // Tell hands its messageId on to Localize, so the literals given to Tell are text ids too,
        // on either side of a choice. UiYes exists and must not be reported. Lines count from the
        // class declaration as 1.
        Write("../src/Vellmark.Game/Planted.cs", """
            static class Planted
            {
                static string Tell(int times, string messageId) => TextDatabase.Localize(messageId);

                static string Use(bool early) => Tell(2, "NoSuchMessage") + (early ? "UiYes" : "NoSuchChoice");

                static string Ask(bool corrupt) => TextDatabase.Localize(corrupt ? "NoSuchQuestion" : "NoSuchOtherQuestion")
                    + Tell(1, corrupt ? "NoSuchToldOne" : "NoSuchToldOther");

                static string Wrapped() => TextDatabase.Format(
                    "NoSuchWrappedText", 1);
            }
            """);

        // CheckedFaults is used because code is already named from src on there. Sorting by line
        // and then by message makes the order fixed where two faults share a line.
        var faults = CheckedFaults().Where(fault => fault.File == "src/Vellmark.Game/Planted.cs")
            .Select(fault => (fault.Message, fault.Line)).OrderBy(fault => fault.Line).ThenBy(fault => fault.Message, StringComparer.Ordinal);

        Assert.Equal(
            [
                ("There is no text 'NoSuchChoice'.", 5), ("There is no text 'NoSuchMessage'.", 5),
                ("There is no text 'NoSuchOtherQuestion'.", 7), ("There is no text 'NoSuchQuestion'.", 7),
                ("There is no text 'NoSuchToldOne'.", 8), ("There is no text 'NoSuchToldOther'.", 8),
                ("There is no text 'NoSuchWrappedText'.", 11),
            ],
            faults);
    }

    [Fact]
    public void AnUntranslatedTextIsAFault()
    {
        // The line is taken out of the Spanish file, yet the fault is expected at the English one,
        // where the text without a translation stands.
        Plant("texts/es/ui.yaml", "UiClose:", "# UiClose:");

        Assert.Contains(Check(), fault => fault is { File: "content/texts/en/ui.yaml", Message: "'UiClose' has no Spanish text." });
    }

    [Fact]
    public void AListOfShaderVariantsMustReadAndBeNamedAfterALevel()
    {
        Write("levels/Bank.yaml", "size: 8x8\n");
        Write("shadervariants/Bank.shadervariants", "surface.frag:\n  - [Lit]\n");
        Write("shadervariants/Bnak.shadervariants", "surface.frag:\n  - Lit\n");

        var faults = Check().Where(fault => fault.File.StartsWith("content/shadervariants/", StringComparison.Ordinal)).ToList();

        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, fault => fault is { File: "content/shadervariants/Bank.shadervariants", Line: 2 });
        Assert.Contains(faults, fault => fault is
            { File: "content/shadervariants/Bnak.shadervariants", Message: "There is no level 'Bnak' to make these shader variants for." });
    }

    /// <summary>
    /// Joining the faults into one text puts them into the message when this fails.
    /// </summary>
    [Fact]
    public void TheGamesOwnContentHasNoFaults() =>
        Assert.Equal("", string.Join('\n', ContentChecks.Run(ContentFolder.OfRepository())));

    /// <summary>The faults, each file named from the scratch folder on, as the repository's own would be.</summary>
    List<ContentFault> Check() => [.. CheckedFaults().Select(fault => fault with { File = Path.GetRelativePath(folder.Path, fault.File) })];

    /// <summary>
    /// Leaves the file names as the checks give them: content files with the scratch folder in
    /// front, code from src on.
    /// </summary>
    List<ContentFault> CheckedFaults() => ContentChecks.Run(new ContentFolder(folder.File("content")));

    /// <summary>Copies the repository's data, texts and portraits, or with <paramref name="keep"/> keeps those copied, and plants a fault.</summary>
    int Plant(string path, string sound, string faulty, bool keep = false)
    {
        var content = ContentFolder.OfRepository();
        // Source begins with content/, which Write adds again, so it is cut off here.
        foreach (var file in keep ? [] : new[] { "data", "texts", "portraits" }.SelectMany(kind => content.Files(kind)))
            Write(file.Source["content/".Length..], file.Text);
        // Read from the repository even with keep, so the file written holds this fault alone.
        var text = File.ReadAllText(Path.Combine(content.Root, path));
        Write(path, text.Replace(sound, faulty));
        return text.AsSpan(0, text.IndexOf(sound, StringComparison.Ordinal)).Count('\n') + 1;
    }

    /// <summary>
    /// Paths count from the scratch content folder, and one that begins with ../ lands beside it.
    /// Missing folders are made, and an existing file is replaced.
    /// </summary>
    void Write(string path, string text)
    {
        var file = new FileInfo(folder.File($"content/{path}"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
