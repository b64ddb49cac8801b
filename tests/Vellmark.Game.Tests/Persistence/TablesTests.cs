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
            Assert.False(loot.ContainsId("new"));
            if (fails)
                loot.HadError();
            loot.FlushData();
        }

        Import("""[{"id":"a","price":1},{"id":"gone"},{"price":3}]""");
        var held = loot["a"]!;
        Import("""[{"id":"new"}]""", fails: true);
        Import("""[{"id":"a","price":"$20"},{"id":"new"}]""");

        Assert.Equal(20, held.SellPrice);
        Assert.Equal(["a", "new"], loot.Items.Select(item => item.Id));
        Assert.True(loot.ContainsId("new") && !loot.ContainsId("gone"));
    }

    [Fact]
    public void TuningValuesReadFractionsAndStayInTheirWorld()
    {
        GameParametersDatabase.Instance.Load([SheetRow.Pair("HardModeMalusFactorGetShot", 12.5), SheetRow.Pair(" HealPrice ", 7.9)]);
        Assert.Equal((12.5f, 7), (GameParametersDatabase.Instance.HardModeMalusFactorGetShot, GameParametersDatabase.Instance.HealPrice));

        using var other = new World();
        Assert.NotEqual(7, GameParametersDatabase.Instance.HealPrice);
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

        Assert.Equal(expected, TextDatabase.Localize("Text", fallback));
        Assert.Equal("", TextDatabase.Localize("Unknown"));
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

        Assert.Equal(errors, world.Log.ErrorCount);
    }
}
