/*
 * Checks how tables take in sheet rows and how the text table picks languages, cultures and
 * fallbacks. Rows go in through Load and become visible at FlushData, with HadError in between to
 * call an import off. The shared Instance tables belong to the current world, so each test gets
 * its own World, whose log also holds the faults that the tests count. The probe types at the end
 * make a row fail at a known column.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vellmark.Tests.Persistence;

public sealed class TablesTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnImportUpdatesRecordsInPlaceAndAFailedOneKeepsTheTable()
    {
        var loot = new LootDatabase();
        void Import(string rows, bool fails = false)
        {
            loot.Load(SheetRow.FromJson(rows));
            // Loaded rows must not be visible before the flush, so "new" is missing here in every
            // round, including the last, which does add it.
            Assert.False(loot.ContainsId("new"));
            if (fails)
                loot.HadError();
            loot.FlushData();
        }

        Import("""[{"id":"a","price":1},{"id":"gone"},{"price":3}]""");
        // Code elsewhere may keep a record, so later imports have to change this very object
        // instead of replacing it.
        var held = loot["a"]!;
        // The flush still follows the error, but the price stays 1 and "new" is not added.
        Import("""[{"id":"a","price":5},{"id":"new"}]""", fails: true);
        Assert.Equal((1, 1), (held.SellPrice, loot["a"]!.SellPrice));
        Import("""[{"id":"a","price":"$20"},{"id":"new"}]""");

        Assert.Equal(20, held.SellPrice);
        Assert.Equal(["a", "new"], loot.Items.Select(item => item.Id));
        // An id missing from the latest sheet is removed from the table.
        Assert.True(loot.ContainsId("new") && !loot.ContainsId("gone"));
    }

    [Fact]
    public void TuningValuesReadFractionsAndStayInTheirWorld()
    {
        // The target's type decides: 12.5 stays a fraction, while 7.9 is cut to 7 and not rounded
        // to 8. The spaces around the key are ignored.
        GameParametersDatabase.Instance.Load([SheetRow.Pair("HardModeMalusFactorGetShot", 12.5), SheetRow.Pair(" HealPrice ", 7.9)]);
        Assert.Equal((12.5f, 7), (GameParametersDatabase.Instance.HardModeMalusFactorGetShot, GameParametersDatabase.Instance.HealPrice));

        using var other = new World();
        // A new world brings its own table, so the value loaded above does not leak into it.
        Assert.NotEqual(7, GameParametersDatabase.Instance.HealPrice);
    }

    [Fact]
    public void ALanguageWithoutACultureReadsTheFirstColumnInItsCulture()
    {
        var table = TextDatabase.Instance;
        table.Languages = [SystemLanguage.Spanish, SystemLanguage.English];

        table.ApplyLanguageChange(SystemLanguage.Unknown);

        // Unknown is not among the columns, so the first one, Spanish, supplies both the texts and
        // the decimal comma.
        Assert.Equal((SystemLanguage.Spanish, "1,5"), (table.CurrentLanguage, string.Format(table.Culture, "{0}", 1.5)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "G", "12/30/2026 2:05:09 PM")]
    [InlineData(SystemLanguage.Spanish, "G", "30/12/2026 14:05:09")]
    [InlineData(SystemLanguage.Spanish, "D", "miércoles, 30 de diciembre de 2026")]
    [InlineData(SystemLanguage.German, "m", "30. Dezember")]
    [InlineData(SystemLanguage.Russian, "m", "30 декабря")]
    [InlineData(SystemLanguage.Russian, "MMMM", "декабрь")]
    [InlineData(SystemLanguage.Korean, "T", "오후 2:05:09")]
    public void TheLanguageWritesDatesInItsOwnWordsAndFilesKeepTheInvariantOnes(SystemLanguage language, string format, string expected)
    {
        var saved = new DateTime(2026, 12, 30, 14, 5, 9);
        // German, Russian and Korean have no column here, yet dates must still follow them: the
        // culture comes from the chosen language, not from the column used for texts.
        TextDatabase.Instance.Languages = [SystemLanguage.English, SystemLanguage.Spanish];

        TextDatabase.Instance.ApplyLanguageChange(language);

        // Russian needs both of its rows, as the month is декабря beside a day number and декабрь
        // alone.
        Assert.Equal(expected, saved.ToString(format, TextDatabase.Instance.Culture));
        // The thread's culture must stay invariant, so that code which formats without naming a
        // culture does not change with the language.
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        // The load list shows dates in the G format, so other rows have nothing to compare there.
        if (format == "G")
        {
            var entry = GameLoadItem.Build("Bank", saved, 0, _ => { });
            Assert.Contains(entry.GetAllInChildren<Label>(), label => label.Text == expected);
        }
    }

    [Theory]
    [InlineData("en,es,de", true, "es")]
    [InlineData("en,,de", true, "en")]
    [InlineData("en,,de", false, "")]
    [InlineData(",,de", true, "de")]
    public void AMissingTranslationFallsBack(string columns, bool fallback, string expected)
    {
        var table = TextDatabase.Instance;
        table.Languages = [SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.German];
        table.Items = [new TextData { Id = "Text", Texts = columns.Split(',') }];

        table.ApplyLanguageChange(SystemLanguage.Spanish);

        // With Spanish empty, the fallback takes English, and if that is empty too, the next text
        // there is: ",,de" gives "de". Without fallback the empty text is returned.
        Assert.Equal(expected, TextDatabase.Localize("Text", fallback));
        // An unknown id is shown as it is, and null gives an empty text.
        Assert.Equal(("Unknown", ""), (TextDatabase.Localize("Unknown"), TextDatabase.Localize(null)));
    }

    [Theory]
    [InlineData("{0} of {1}", "{0} de {1}", 0)]
    [InlineData("{0} of {1}", "{1} de {0}", 1)]
    [InlineData("{0}", "{10}", 2)]
    [InlineData("{0}", "", 0)]
    public void TheTranslationCheckFindsBrokenPlaceholders(string english, string spanish, int errors)
    {
        var table = new TextDatabase { Languages = [SystemLanguage.English, SystemLanguage.Spanish] };
        table.Items = [new TextData { Texts = [english, spanish] }];

        table.VerifyTranslations();

        // The order of the blanks counts: the same two swapped are one error. A translation still
        // empty is not an error.
        Assert.Equal(errors, world.Log.ErrorCount);
    }

    [Fact]
    public void ARowKeepsTheColumnsReadBeforeItsFaultAndADoubledIdIsFoundByItsLastRow()
    {
        var table = new ProbeTable();
        // The x in the third column cannot be read as a number, and it comes after two good
        // columns.
        table.Load(SheetRow.FromJson("""
            [{"id":"a","first":"1","second":"2","third":"x"},{"id":"b","first":"old"},{"id":"b","first":"new"},{"first":"no id"}]
            """));
        table.FlushData();

        // The faulty row stays in the table and so do both rows named b, while the row without an
        // id is left out.
        Assert.Equal(["a", "b", "b"], table.Items.Select(item => item.Id));
        Assert.Equal(("1", "2", 0), (table["a"]!.First, table["a"]!.Second, table["a"]!.Third));
        Assert.Equal("new", table["b"]!.First);
        // The fault itself, then the row and table it came from.
        var errors = world.Log.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.NotNull(errors[0].Exception);
        Assert.Equal($"a: Probe:\n{errors[0].Exception!.Message}", errors[1].Message);
    }

    [Fact]
    public void SheetCellsAreCleanedUpAndRead()
    {
        // Curly quotes become straight, a long dash and a double hyphen both become a short dash,
        // the ellipsis becomes three dots, and the outer spaces go.
        Assert.Equal("\"Wait\" \u2013 it's \u2013 over...", BaseData.CleanupText("  \u201CWait\u201D \u2014 it\u2019s -- over\u2026 "));
        Assert.Equal("COP0001", BaseData.CleanupId(" COP0001 : the first cop"));
        Assert.Equal([3, 14, 15], BaseData.ParseIndices(" 3,,14 , 15"));

        var row = new SheetRow(new JsonObject { ["none"] = "", ["orange"] = "#FF8000" });
        Assert.False(BaseData.TryParseColor(row, "none", out var none));
        Assert.True(BaseData.TryParseColor(row, "orange", out var orange));
        // A cell that cannot be read leaves white in the out value. Hex 80 is 128, hence 128 / 255
        // for green.
        Assert.Equal((Color.White, new Color(1, 128 / 255f, 0)), (none, orange));
    }

    [Fact]
    public void AKeyWithoutAValueLeavesItsFieldAndIsReportedAsMissing()
    {
        var values = new GameParametersDatabase { HealPrice = 400 };

        var missing = CustomObjectJsonLoader.Load(values,
            [new SheetRow(new JsonObject { ["key"] = "HealPrice" }), SheetRow.Pair("SniperCooldown", 3), SheetRow.Pair("NoSuchValue", 1)]);

        // The key without a value keeps 400 instead of falling to zero, and the rows after it are
        // still read.
        Assert.Equal((400, 3), (values.HealPrice, values.SniperCooldown));
        Assert.Contains("HealPrice", missing);
        Assert.DoesNotContain("SniperCooldown", missing);
        // A key with no matching field is logged and skipped; it does not stop the load.
        Assert.Contains(world.Log.Entries, entry => entry.Message == "Field with name 'NoSuchValue' not found in the object.");
    }

    sealed class Probe : BaseData
    {
        public string First = "", Second = "";
        public int Third;

        /// <summary>
        /// The order of the assignments matters to the test: First and Second are set before Third
        /// can throw, so they show what a failed row keeps.
        /// </summary>
        protected override void LoadFromJson(SheetRow row)
        {
            First = row.Text("first");
            Second = row.Text("second");
            if (row.TryGetValue("third", out string third))
                Third = ParseIndices(third)[0];
        }
    }

    sealed class ProbeTable : BaseDatabase<ProbeTable, Probe>;
}
