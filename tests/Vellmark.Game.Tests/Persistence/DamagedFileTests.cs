/*
 * Damages save files in chosen places and checks what the loader still gets out of them, which
 * message it shows and which copy it leaves. SavedCampaign makes a sound file with two days and
 * two battles, and a test then cuts it or overwrites bytes in its header. ReadAsAtStart loads the
 * result as the game's start does, answers the message and returns its text. Damage inside a day's
 * campaign record comes from WithADamagedDay instead and shows only when the game is continued.
 * Tests that play on use Continue and a new save to prove that what was kept is still usable.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Xml.Linq;

namespace Vellmark.Tests.Persistence;

/// <summary>Files damaged outside the game: each is read without a crash, named in a message, and kept aside whole.</summary>
public sealed class DamagedFileTests : SaveFixture
{
    const string Partial = "LoadErrorMessagePartial";
    const string Unreadable = "LoadErrorMessage";
    const string Mended = "LoadErrorMessageMended";

    /// <summary>
    /// Evaluated anew on each use, so it follows the save as it is loaded, reloaded or loses a day.
    /// </summary>
    static IEnumerable<int> Days => Save.ProgressPoints.Select(point => point.HeaderData.Day);

    /// <summary>
    /// The days lie before the battles, so a cut among the battles costs no day. The first battle's
    /// picture lies before the second battle's data: a cut in that picture costs both battles, a
    /// cut in the data only the second.
    /// </summary>
    public static TheoryData<string, string, int[], int> Cuts => new()
    {
        // Where the file ends, the message it brings, the days still there and the battles still there.
        { "just after the days", Partial, [1, 2], 0 },
        { "inside the first picture", Partial, [1, 2], 0 },
        { "inside the last battle", Partial, [1, 2], 1 },
        { "a byte short", Partial, [1, 2], 1 },
        { "inside the second day", Partial, [1], 0 },
        { "inside the header", Unreadable, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void AFileCutShortKeepsEverythingWhole(string cut, string message, int[] days, int battles)
    {
        var sound = SavedCampaign(out var header);
        // The cuts are taken from the offsets in the sound file's own header, so they stay in the
        // right block when the size of a record changes.
        var end = cut switch
        {
            "just after the days" => header.TacticsProgressPoint.Data.End,
            "inside the first picture" => header.TacticsSlots[0].Screenshot.Offset + 2,
            "inside the last battle" => header.TacticsSlots[1].Data.Offset + 5,
            "a byte short" => sound.Length - 1,
            "inside the second day" => header.ProgressPoints[1].Data.Offset + 3,
            _ => GameProgressFileHeader.Size / 2,
        };
        var damaged = sound[..end];

        // The message for an unreadable file is answered with its second option, the one for a
        // partly read file with its first.
        ReadAsAtStart(damaged, message, option: message == Partial ? 1 : 2);

        Assert.Equal(days, Days);
        Assert.Equal(battles, Save.TacticsSlots.Count);
        // Loading leaves the damaged file as it was and puts an equal copy beside it.
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
        if (days.Length == 0)
            return;

        // What was read plays on, and the next save keeps all of it.
        var (campaign, battle) = Continue();
        Assert.Equal(days[^1], campaign!.Day);
        Assert.Equal(battles > 0, battle is not null);
        // SaveDay saves the current state, so the campaign that was read has to become that state
        // first. With days [1] kept, the file then holds [1, 3].
        GameManager.State = campaign;
        SaveDay(3);
        Reload();
        Assert.Equal([.. days, 3], Days);
    }

    public static TheoryData<string, string> Headers => new()
    {
        // How the header is damaged, and the cause that the message gives.
        { "blank", "FileCauseDamaged" },
        { "a negative day count", "FileCauseDamaged" },
        { "a negative battle count", "FileCauseDamaged" },
        { "too many days", "FileCauseDamaged" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void ADamagedHeaderIsNeverTakenForNoSave(string damage, string cause)
    {
        var damaged = SavedCampaign(out _);
        // One more than the maximum is the first count above the range, and -1 the first below it.
        // The 0 for "blank" is not written, as that case clears the whole header.
        var count = damage switch
        {
            "blank" => 0,
            "too many days" => GameProgressFileHeader.MaxProgressPoints + 1,
            _ => -1,
        };
        if (damage == "blank")
            Array.Clear(damaged, 0, GameProgressFileHeader.Size);
        else
            BitConverter.TryWriteBytes(damaged.AsSpan(damage == "a negative battle count" ? 408 : 4), count);

        var text = ReadAsAtStart(damaged, Unreadable, option: 2);

        Assert.Contains(StandardStorageService.SaveFileName, text, StringComparison.Ordinal);
        Assert.Contains(TextDatabase.Localize(cause), text, StringComparison.Ordinal);
        // The days and battles still follow the header, so even a blank one must be reported as
        // damage. A blank header with nothing behind it is no save, as
        // AnEmptyFileAndABlankHeaderAloneAreNoSave shows.
        Assert.True(GameSaveManager.SaveFileWasCorrupted);
        Assert.False(Save.CanContinue);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(VellmarkMapLocationsExtensions.LastDay + 1)]
    [InlineData(int.MaxValue)]
    public void ADayThatTheCalendarHasNotIsLeftOutAndTold(int day)
    {
        var damaged = SavedCampaign(out var header);
        header.ProgressPoints[1].Day = day;
        // The header was read out as a copy, so the change reaches the file's bytes only by
        // writing it back over their start.
        MemoryMarshal.Write(damaged, in header);

        var text = ReadAsAtStart(damaged, Partial, option: 1);

        Assert.Contains(TextDatabase.Localize("FileCauseDamaged"), text, StringComparison.Ordinal);
        Assert.Equal([1], Days);
        // Only the day with the impossible number goes. Both battles stay, though they were saved
        // after it.
        Assert.Equal(2, Save.TacticsSlots.Count);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
    }

    [Theory]
    // The record blanked or pointed nowhere, and the cause that the message then gives.
    [InlineData("blank", "FileCauseDamaged")]
    [InlineData("into the header", "FileCauseDamaged")]
    [InlineData("past the end", "FileCauseEndsEarly")]
    public void ABattleRecordThatPointsNowhereIsLeftOutForWhatItIs(string damage, string cause)
    {
        var damaged = SavedCampaign(out var header);
        // A record holds an offset and a length. Offset 8 with 64 bytes ends at 72, still inside
        // the header; an offset 4 bytes before the end with 64 bytes runs 60 past it.
        header.TacticsSlots[0] = damage switch
        {
            "blank" => default,
            "into the header" => header.TacticsSlots[0] with { Data = new(8, 64) },
            _ => header.TacticsSlots[0] with { Data = new(damaged.Length - 4, 64) },
        };
        MemoryMarshal.Write(damaged, in header);

        var text = ReadAsAtStart(damaged, Partial, option: 1);

        Assert.Contains(TextDatabase.Localize(cause), text, StringComparison.Ordinal);
        Assert.Equal([1, 2], Days);
        Assert.Single(Save.TacticsSlots);
        // The 2 tells that the battle left is the second one saved, so the damaged first record
        // did not drag its neighbour along.
        Assert.Equal(2, Continue().Battle!.DovrinPoints);
    }

    /// <summary>
    /// The file really holds two days and two battles, so 0 and 1 would hide records and the higher
    /// counts claim more than there are. The two directions give different causes.
    /// </summary>
    [Theory]
    // Where the count lies in the header (the days', the battles'), and what it is changed to within its range.
    [InlineData(4, 1, SaveFile.CountMended)]
    [InlineData(4, 0, SaveFile.CountMended)]
    [InlineData(408, 1, SaveFile.CountMended)]
    [InlineData(408, 0, SaveFile.CountMended)]
    [InlineData(4, GameProgressFileHeader.MaxProgressPoints, SaveFile.CountRaisedMended)]
    [InlineData(408, 3, SaveFile.CountRaisedMended)]
    public void ACountChangedWithinItsRangeHidesNoSaveAndLosesNone(int offset, int count, string cause)
    {
        var damaged = SavedCampaign(out _);
        BitConverter.TryWriteBytes(damaged.AsSpan(offset), count);

        var text = ReadAsAtStart(damaged, Mended, option: 1);

        Assert.Contains(TextDatabase.Localize(cause), text, StringComparison.Ordinal);
        // Nothing counts as left out, because the records themselves are whole and only their
        // number was wrong.
        Assert.Equal(0, Save.LeftOutOnLoad);
        Assert.Equal([1, 2], Days);
        Assert.Equal(2, Save.TacticsSlots.Count);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));

        // The next save writes every one of them again, with the counts the writer gives.
        var (campaign, battle) = Continue();
        Assert.Equal(2, battle!.DovrinPoints);
        GameManager.State = campaign!;
        SaveBattle(3);
        Reload();
        Assert.Equal([1, 2], Days);
        Assert.Equal(3, Save.TacticsSlots.Count);
        // Two days and the three battles after SaveBattle(3), read straight from the file to show
        // that the wrong count was not carried over.
        Assert.Equal((2, 3), (BitConverter.ToInt32(File.ReadAllBytes(SavePath), 4), BitConverter.ToInt32(File.ReadAllBytes(SavePath), 408)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void AnUnknownDifficultyCostsNoDay(int difficulty)
    {
        var damaged = SavedCampaign(out _);
        // The difficulty is the first number in the header.
        BitConverter.TryWriteBytes(damaged.AsSpan(0), difficulty);

        var text = ReadAsAtStart(damaged, Mended, option: 1);

        Assert.Contains(TextDatabase.Localize(SaveFile.DifficultyMended), text, StringComparison.Ordinal);
        Assert.Equal([1, 2], Days);
        Assert.Equal((2, GameDifficulties.Easy), (Save.TacticsSlots.Count, Save.Difficulty));
        Assert.False(GameSaveManager.SaveFileWasCorrupted);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
        // The header's difficulty falls back to Easy, while the campaign's own record still says
        // Normal, and that is what play goes on with.
        Assert.Equal(GameDifficulties.Normal, Continue().Campaign!.Difficulty);
    }

    [Theory]
    [InlineData("no Tactics")]
    [InlineData("no Money")]
    [InlineData("an empty GameState")]
    [InlineData("an empty Tactics")]
    [InlineData("an empty Employees")]
    public void ACampaignRecordThatLacksAMemberIsADamagedDayLeftOut(string damage)
    {
        var file = WithADamagedDay(damage);
        File.WriteAllBytes(SavePath, file);
        GameManager.GameOver();
        // A missing member must surface as InvalidDataException. Any other exception in the log,
        // such as a null reference, fails the test.
        World.Log.Written += entry => Assert.True(entry.Exception is null or InvalidDataException, $"{entry}");

        Assert.Equal(StorageResults.Success, Await<StorageResults>(Save.LoadSaveFile));
        // Both days are still listed after the load, since a day's record is unpacked only when
        // the game is continued. ContinueGame then meets the damage, and day 2 drops out.
        Assert.Equal([1, 2], Days);
        GameManager.ContinueGame();
        Choose("LoadErrorMessageDayLeftOut", option: 1);

        // The failed continue must leave no game half started and no level loading, so that the
        // player can try again with day 1.
        Assert.False(GameManager.GameInitialized || GameManager.Initializing || GameLevelManager.IsLoading);
        Assert.Equal([1], Days);
        Assert.Equal(file, File.ReadAllBytes(SavePath));
        Assert.Equal(file, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
        Assert.Equal(1, Continue().Campaign!.Day);
    }

    [Theory]
    // The damage, and the message that then says that no copy is kept.
    [InlineData("a byte short", "LoadErrorMessagePartialNoCopy")]
    [InlineData("a count lowered", "LoadErrorMessageMendedNoCopy")]
    [InlineData("a day that lacks its mission", "LoadErrorMessageDayLeftOutNoCopy")]
    public void AMessageClaimsNoCopyThatCouldNotBeKept(string damage, string message)
    {
        var damaged = damage == "a day that lacks its mission" ? WithADamagedDay("no Tactics") : SavedCampaign(out _);
        if (damage == "a byte short")
            damaged = damaged[..^1];
        else if (damage == "a count lowered")
            BitConverter.TryWriteBytes(damaged.AsSpan(4), 1);
        // A folder where the copy would go turns the copy down, as a full disk would.
        Directory.CreateDirectory(SavePath + StandardStorageService.UnreadableSuffix);

        // A damaged campaign record does not show on load, so this case has to continue the game
        // to get its message. The other two get theirs from the load itself.
        if (damage == "a day that lacks its mission")
        {
            File.WriteAllBytes(SavePath, damaged);
            GameManager.GameOver();
            Assert.Equal(StorageResults.Success, Await<StorageResults>(Save.LoadSaveFile));
            GameManager.ContinueGame();
            Choose(message, option: 1);
        }
        else
        {
            ReadAsAtStart(damaged, message, option: 1);
        }

        Assert.False(GameSaveManager.DamagedFileIsKept);
        Assert.Contains(World.Log.Entries, entry => entry.Message.Contains("nor a copy of it kept", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
        // The folder is still empty, so nothing was written into it in place of the copy.
        Assert.Empty(Directory.EnumerateFileSystemEntries(SavePath + StandardStorageService.UnreadableSuffix));
    }

    [Fact]
    public void ACopyKeptOfAnEarlierDamagedFileStays()
    {
        var sound = SavedCampaign(out _);
        byte[] earlier = [1, 2, 3];
        File.WriteAllBytes(SavePath + StandardStorageService.UnreadableSuffix, earlier);

        var text = ReadAsAtStart(sound[..^1], Partial, option: 1);

        Assert.Equal(earlier, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
        // The plain name is taken, so the new copy gets a 2 after the suffix, and the message has
        // to give that longer name.
        Assert.Equal(sound[..^1], File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix + 2));
        Assert.Contains(StandardStorageService.SaveFileName + StandardStorageService.UnreadableSuffix + 2, text, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyFileAndABlankHeaderAloneAreNoSave()
    {
        // Nothing has been saved in this test yet, so the folder may not exist.
        Directory.CreateDirectory(World.Host.DataDirectory);
        foreach (var file in new[] { Array.Empty<byte>(), new byte[GameProgressFileHeader.Size] })
        {
            File.WriteAllBytes(SavePath, file);
            Assert.Equal(StorageResults.Success, Await<StorageResults>(Save.LoadSaveFile));
            // Success with nothing to continue and nothing left out: the file is taken as no save,
            // not as a damaged one.
            Assert.Equal((false, 0), (Save.CanContinue, Save.LeftOutOnLoad));
        }
    }

    [Fact]
    public void AFileTooLargeNamesItsLimit()
    {
        // One byte over the limit. The message gives the limit in units of 1024 * 1024 bytes.
        var damaged = new byte[SaveFile.MaxSize + 1];
        var text = ReadAsAtStart(damaged, Unreadable, option: 2);

        Assert.Contains(TextDatabase.Format("FileCauseTooLarge", SaveFile.MaxSize / (1024 * 1024)), text, StringComparison.Ordinal);
    }

    /// <summary>Saves day 1 whole and a day 2 whose campaign record is damaged so; the file's bytes.</summary>
    byte[] WithADamagedDay(string damage)
    {
        SaveDay(1);
        State.Money = 700;
        // The record is UTF-16 text that may begin with a byte order mark, which the XML parser
        // refuses. It is cut off here and put back before the record is compressed.
        var record = XElement.Parse(Encoding.Unicode.GetString(GameSerializationUtils.ToXml(State)).TrimStart('\uFEFF'));
        switch (damage)
        {
            // Has to come before the general "an empty " case, which would match it too and then
            // look for a GameState element inside the root itself.
            case "an empty GameState":
                record.RemoveNodes();
                break;
            case var empty when empty.StartsWith("an empty ", StringComparison.Ordinal):
                record.Element(empty["an empty ".Length..])!.RemoveNodes();
                break;
            default:
                // Skips the three characters of "no ", so "no Money" removes the element Money.
                record.Element(damage[3..])!.Remove();
                break;
        }
        var block = MemoryCompressor.Compress(Encoding.Unicode.GetBytes("\uFEFF" + record));
        // The loader finds a day by its offset in a whole file, so the block is put behind blank
        // space the size of a header, and the day's Data below points there.
        var holder = new byte[GameProgressFileHeader.Size + block.Length];
        block.CopyTo(holder, GameProgressFileHeader.Size);
        var day = new DayStateFileData(State) with { Day = 2, Data = new(GameProgressFileHeader.Size, block.Length) };
        // Day 1 is taken over as SaveDay wrote it, and the file holds no battles.
        return new SaveFile(GameDifficulties.Normal, [Save.ProgressPoints[0], new GameDayLazyLoader(holder, day)], null, [], null).ToBytes();
    }

    /// <summary>Two days and a mission with two saved battles; the file's bytes, and its header.</summary>
    byte[] SavedCampaign(out GameProgressFileHeader header)
    {
        SaveDay(1);
        SaveDay(2);
        State.Tactics.InitializeMission(VellmarkMapLocations.Railways);
        State.Tactics.AddCop(State.Employees[0]);
        SaveBattle(1);
        SaveBattle(2);
        var bytes = File.ReadAllBytes(SavePath);
        // Read before any damage is done, so a test can find the true offsets in it.
        header = MemoryMarshal.Read<GameProgressFileHeader>(bytes);
        // Ends the running game once the bytes are read, so a later Continue has to get its
        // campaign from the file.
        GameManager.GameOver();
        return bytes;
    }

    /// <summary>Puts the file in place and reads it as the game's start does; answers the message and returns its text.</summary>
    string ReadAsAtStart(byte[] file, string messageId, int option)
    {
        Directory.CreateDirectory(World.Host.DataDirectory);
        File.WriteAllBytes(SavePath, file);
        // Damage may be logged with an IOException or InvalidDataException, or with none. Another
        // kind means that the loader stumbled instead of noticing the damage.
        World.Log.Written += entry => Assert.True(entry.Exception is null or IOException or InvalidDataException, $"{entry}");
        var ready = false;
        GameSaveManager.LoadData(() => ready = true);
        World.StepUntil(() => World.Scene.Find<FullScreenMessageWindow>() is not null);
        // The text has to be taken while the window is open, before Choose answers it. The label
        // wanted is the one that names the save file.
        var text = World.Scene.Find<FullScreenMessageWindow>()!.Node.GetAllInChildren<Label>()
            .Select(label => label.Text).First(label => label.Contains(StandardStorageService.SaveFileName, StringComparison.Ordinal));
        Choose(messageId, option);
        // The load reports back only after the message is answered, and by then the window has to
        // be closed.
        World.StepUntil(() => ready);
        Assert.Null(World.Scene.Find<FullScreenMessageWindow>() is { IsOpen: true } ? "still open" : null);
        return text;
    }

    (GameState? Campaign, TacticsSaveState? Battle) Continue() =>
        Await<(GameState?, TacticsSaveState?)>(done => Save.LoadContinue((campaign, battle) => done((campaign, battle))));
}
