/*
 * Pins down the save file byte by byte and element by element, so that a change to a saved type or
 * to the header shows up as a failing test. The file is a fixed header, whose entries hold the
 * offset and length of blocks, followed by those blocks; state blocks are deflated UTF-16 XML,
 * which Inflate unpacks without the game's own reader. The remaining tests feed the loader damaged
 * or oversized data and expect a refusal or a usable campaign, never an escaping exception.
 */
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;

namespace Vellmark.Tests.Persistence;

public sealed class SaveFormatTests : SaveFixture
{
    [Fact]
    public void TheFileHasItsFixedLayout()
    {
        // Each value differs from the others, so two swapped header fields cannot go unnoticed.
        State.CompletedMissions = [VellmarkMapLocations.Bank, VellmarkMapLocations.Railways];
        (State.Money, State.StreetCred, State.DovrinPoints, State.SavePoints) = (700, -2, 9, 4);
        SaveDay(2);
        var battle = new TacticsSaveState();
        // Seven cops are one more than the header lists, and the second and third differ from the
        // rest so that their marks can be told apart.
        battle.Phase.Cops = [new(), new() { Injury = InjuryBodyParts.Leg }, new() { IsDead = true }, new(), new(), new(), new()];
        Await<bool>(done => GameSaveManager.SaveGame(battle, Picture, callback: done));
        SaveBattle(5, andExit: true);

        var file = File.ReadAllBytes(SavePath);
        int[] Ints(int offset, int count) => [.. Enumerable.Range(0, count).Select(i => BitConverter.ToInt32(file, offset + 4 * i))];
        // An entry is two ints, offset then length. The one at 40 holds 984, so its block starts
        // there, at the end of the header.
        byte[] Block(int address) => file.AsSpan(Ints(address, 2)[0], Ints(address, 2)[1]).ToArray();

        Assert.Equal([1, 1, 0, 2, 700, -2, 9, 4, 3, 1, 984], Ints(0, 11));
        Assert.All(file[48..368].Concat(file[464..932]).Concat(file[968..976]), unused => Assert.Equal(0, unused));
        Assert.Equal([1], Ints(408, 1));
        // The count is 7, but six marks follow it: 0 for a fit cop, 1 for the injured one, 2 for
        // the dead one. A seventh mark would lie at 448, where the picture's entry begins.
        Assert.Equal([7, 0, 1, 2, 0, 0, 0], Ints(420, 7));
        Assert.Equal(Picture, Block(448));
        // Joined in the order of their entries, the blocks equal the whole rest of the file, so
        // there are no gaps, overlaps or trailing bytes.
        Assert.Equal(file[984..], new[] { 40, 400, 448, 456, 976 }.SelectMany(Block));
        Assert.Equal("700", Inflate(Block(400)).Element("Money")!.Value);
        // The battle saved on exit has its own entry at 976, apart from the slot whose campaign is
        // at 400.
        Assert.Equal("5", Inflate(Block(976)).Element("DovrinPoints")!.Value);
    }

    [Theory]
    [InlineData("GameState", "ProgressPointIndex Money StreetCred MoneyShareStreetCredChange DovrinPoints SavePoints "
        + "UnlimitedSavePointsEnabled Inventory Loot Employees Sniper Tactics CompletedMissions "
        + "Day Difficulty Messasge Shop Stats InfluencerId")]
    [InlineData("Inventory", "Items BoughtExtraInventory GotTrailerParkMedkit")]
    [InlineData("Employees", "Employees DeadEmployeesIds LeftEmployeesIds KidnappedEmployees")]
    [InlineData("Employee", "Id Stats Items IsDead Injured WantsToLeave IsInSafeZone")]
    [InlineData("Sniper", "LeaveMessageShown Arrested")]
    [InlineData("Tactics", "Location IsHordeMode Id Time Cops CopGroups CopSlots Objectives CiviliansKilled IsFinished MissionSuccessful "
        + "CollectedLoot CollectedItems SavePoints MoneyReward StreetCred KilledTheLookoutGuyWithoutReason")]
    [InlineData("Messasge", "ShopMessageShown SniperTheftShown NewSniperMessage ContactMessage1 ContactMessage2 SniperLeaveMessage")]
    [InlineData("Shop", "InitializedDay Items")]
    public void ARecordHasExactlyItsMembersInOrder(string record, string members)
    {
        // InfluencerId gets a value so that there is an element to find. SecretSave is filled for
        // the opposite reason: the Tactics row does not list it, so the test fails if it is ever
        // written.
        State.InfluencerId = "NightShift";
        State.Tactics.InitializeMission(VellmarkMapLocations.Estate);
        State.Tactics.SecretSave = new TacticsSaveState();

        // The root is searched too, for the GameState row. First takes the outermost match, which
        // matters for Employees, a name that the record and the list inside it share.
        var element = Inflate(GameSerializationUtils.Encode(State)).DescendantsAndSelf(record).First();

        Assert.Equal(members.Split(' '), element.Elements().Select(member => member.Name.LocalName));
    }

    [Fact]
    public void ABattleNamesItsLevelsRecordAndAHordeRecordIsNoneOfThem()
    {
        string[] levels =
        [
            "Airport", "Bank", "BigRift", "BookStore", "Casino", "ConstructionSite", "Estate", "Final", "Mall", "Mines",
            "PhotoStudio", "PhotoStudioSnowy", "Railway", "TestScene", "TrailerPark",
        ];
        var known = typeof(BaseTacticsMissionState).GetCustomAttributes(typeof(System.Xml.Serialization.XmlIncludeAttribute), false)
            .Select(include => ((System.Xml.Serialization.XmlIncludeAttribute)include).Type!.Name).Order(StringComparer.Ordinal);
        // Both sides are sorted, so the order of the attributes is free, but a level added or
        // dropped must be entered in the list above.
        Assert.Equal(levels.Select(level => level + "MissionState").Order(StringComparer.Ordinal), known);

        var casino = XDocument.Load(new MemoryStream(GameSerializationUtils.ToXml(new TacticsSaveState { Mission = new CasinoMissionState() })));
        Assert.Equal("CasinoMissionState", casino.Root!.Element("Mission")!.Attributes().Single(type => type.Name.LocalName == "type").Value);
        // The serializer writes a derived type only if it is declared on the base, so an
        // undeclared record throws instead of losing data silently.
        Assert.Throws<InvalidOperationException>(() => GameSerializationUtils.ToXml(new TacticsSaveState { Mission = new HordeModeMissionState() }));
    }

    [Fact]
    public void ThousandsOfDamagedFilesLoadOrAreRefused()
    {
        SaveDay(1);
        State.Tactics.InitializeMission(VellmarkMapLocations.Railways);
        State.Tactics.AddCop(State.Employees[0]);
        SaveBattle(1);
        var sound = File.ReadAllBytes(SavePath);
        // The fixed seed makes a failing round repeat on the next run.
        var random = new Random(1);
        var outcomes = new HashSet<string>();
        // A logged exception must be an expected kind or wrap another one. A bare
        // NullReferenceException, for instance, fails the test.
        World.Log.Written += entry =>
            Assert.True(entry.Exception is null or IOException or InvalidDataException or { InnerException: not null }, $"{entry}");

        for (var i = 0; i < 3000; i++)
        {
            // Rounds rotate by i % 3: 0 cuts the file to a random shorter length, possibly zero, 1
            // flips one bit in the header, 2 flips one bit anywhere. Slicing copies the array, so
            // sound stays intact for the next round.
            var damaged = i % 3 == 0 ? sound[..random.Next(sound.Length)] : sound[..];
            if (i % 3 != 0)
                damaged[random.Next(i % 3 == 1 ? GameProgressFileHeader.Size : sound.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(SavePath, damaged);

            outcomes.Add(TryToContinue());

            // Reading must leave even a damaged file as it was.
            Assert.True(damaged.SequenceEqual(File.ReadAllBytes(SavePath)));
        }

        // All three outcomes have to occur, or the damage would not be reaching every stage of
        // loading.
        Assert.Equal(["corrupt", "loaded", "unreadable"], outcomes.Order());
    }

    [Fact]
    public void ABlockMayNotInflateWithoutBound()
    {
        // One byte above the limit once inflated, though the compressed block itself is tiny.
        var bomb = MemoryCompressor.Compress(new byte[GameSerializationUtils.MaxXmlSize + 1]);

        Assert.Null(GameSerializationUtils.Decode<GameState>(bomb));
        Assert.StartsWith("Error decompressing", Assert.Single(World.Log.Errors).Message);
    }

    static XElement Inflate(byte[] block)
    {
        var text = new MemoryStream();
        new DeflateStream(new MemoryStream(block), CompressionMode.Decompress).CopyTo(text);
        var xml = Encoding.Unicode.GetString(text.ToArray());
        Assert.StartsWith("\uFEFF<?xml version=\"1.0\" encoding=\"utf-16\"?>", xml, StringComparison.Ordinal);
        // Decoding keeps the byte order mark as the first character, and the parser would reject
        // it.
        return XElement.Parse(xml[1..]);
    }

    string TryToContinue()
    {
        if (Await<StorageResults>(Save.LoadSaveFile) != StorageResults.Success)
            return "unreadable";
        // Reading these properties is the point: a damaged slot must withstand being looked at as
        // well as being loaded.
        Save.TacticsSlots.ForEach(slot => _ = (slot.Screenshot, slot.HeaderData.Time, slot.HeaderData.RecordedCops));
        var campaign = Await<GameState?>(done => Save.LoadContinue((state, _) => done(state)));
        campaign?.OnDeserialization();
        return campaign is null ? "corrupt" : "loaded";
    }
}
