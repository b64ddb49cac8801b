/*
 * Runs sheet imports against a small HTTP server on the local machine, once through the import
 * command that rewrites YAML files, once through the developer overlay and once through the
 * connector with recording loaders. Answer serves a single request, so a test must have as many
 * answers waiting as the import has sheets. It blocks, and so does the command, which is why the
 * answers run in tasks of their own. The connector in a running world moves on only as frames are
 * stepped, so those tests alternate frames with short pauses.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vellmark.Content;

namespace Vellmark.Tests.Persistence;

public sealed class SheetImportTests : IDisposable
{
    /// <summary>
    /// The ampersand would split the query if it were sent unescaped.
    /// </summary>
    const string Password = "se&cret";
    const string Before = "HealPrice: 400\nOther: 1\n";

    readonly TemporaryFolder folder = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, which LocalEndpoint tells after Start.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The second row covers the rules for keys: spaces around them are cut, a key without a value
    /// changes nothing, an unknown one is dropped, and a known one the file lacks is added. The
    /// null row stands for a service that never replies.
    /// </summary>
    [Theory]
    [InlineData("""[{"key":"HealPrice","value":250}]""", "HealPrice: 250\nOther: 1\n")]
    [InlineData("""[{"key":" HealPrice ","value":250},{"key":"Other"},{"key":"Notes","value":"x"},{"key":"SilencerMaxUses","value":3}]""",
        "HealPrice: 250\nOther: 1\nSilencerMaxUses: 3\n")]
    [InlineData("\"Incorrect Password.\"", Before)]
    [InlineData("<html>", Before)]
    [InlineData("[1]", Before)]
    [InlineData(null, Before)]
    public async Task AnImportEndsOnEveryPathAndOnlyAGoodSheetChangesTheFile(string? reply, string expected)
    {
        var (succeeded, after, output, request) = await Import("GameParametersDatabase", Before, reply);

        Assert.Equal(expected != Before, succeeded);
        Assert.Equal(expected, after);
        // Looks for the tail of the password, which is the same in its plain and its escaped form.
        Assert.DoesNotContain("cret", output);
        if (reply is not null)
            Assert.Equal("GET /?ssid=book&sheet=Odds%20%26%20Ends&pass=se%26cret&action=GetData HTTP/1.1", request);
    }

    /// <summary>
    /// A table is replaced as a whole, so LOOT_PC disappears once the sheet has one row with an id.
    /// With no such row the old table stays, where an empty one would lose the data.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":"LOOT_TV","price":900},{"price":5},{"id":""}]""", "- id: LOOT_TV\n  price: 900\n")]
    [InlineData("""[{"name":"LOOT_TV","price":900}]""", "- { id: LOOT_PC, price: 600 }\n")]
    public async Task ATableTakesOnlyRowsWithAnIdAndASheetWithoutAnyLeavesIt(string reply, string expected)
    {
        var (_, after, _, _) = await Import("LootDatabase", "- { id: LOOT_PC, price: 600 }\n", reply);

        Assert.Equal(expected, after);
    }

    /// <summary>
    /// Writes a content folder with one table and a one-sheet plan, runs the command on it and
    /// returns what became of the file, the output and the request line.
    /// </summary>
    async Task<(bool Succeeded, string After, string Output, string? Request)> Import(string table, string before, string? reply)
    {
        server.Start();
        Environment.SetEnvironmentVariable(SheetDataConnector.PasswordVariable, Password);
        Directory.CreateDirectory(folder.File("data"));
        File.WriteAllText(folder.File($"data/{table}.yaml"), before);
        // With two dollar signs, double braces insert a value and single braces remain YAML. The
        // wait is short only when no reply will come, so that a slow machine does not fail the
        // other rows.
        File.WriteAllText(folder.File("data/SheetDataConnector.yaml"), $$"""
            WebServiceUrl: http://{{server.LocalEndpoint}}/
            SpreadsheetId: book
            MaxWaitTime: {{(reply is null ? 1 : 60)}}
            Loaders: [{ SheetLoader: {{table}}, SheetNames: [Odds & Ends] }]
            """);
        // With no reply planned nobody accepts the connection. The listening socket still queues
        // it, so the import has to give up by its wait time.
        var request = reply is null ? null : Task.Run(() => Answer(reply));
        var output = new StringWriter();

        var succeeded = ImportCommand.Run(new ContentFolder(folder.Path), [], output);

        var after = File.ReadAllText(folder.File($"data/{table}.yaml")).ReplaceLineEndings("\n");
        return (succeeded, after, output.ToString(), request is null ? null : await request);
    }

    [Fact]
    public void APlanEntryWithoutAnAssetThatTakesSheetsIsReportedAndSkipped()
    {
        Directory.CreateDirectory(folder.File("data"));
        File.WriteAllText(folder.File("data/SheetDataConnector.yaml"), """
            WebServiceUrl: http://localhost/
            Loaders: [{ SheetLoader: "", SheetNames: [Cops] }, { SheetLoader: GameState, SheetNames: [Days] }]
            """);
        var output = new StringWriter();

        Assert.False(ImportCommand.Run(new ContentFolder(folder.Path), [], output));
        // An empty loader name and a type that takes no sheets each give one line, and the command
        // goes on to the second entry before it returns false.
        Assert.Equal(["Select the target sheet loader object for: Cops",
            "Rhe target sheet loader object doesn't implement ISheetDataLoader for: Days"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public async Task TheOverlaysUpdateButtonImportsIntoTheRunningGameAndTellsHowItGoes()
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = true });
        var driver = new Driver(world);
        server.Start();
        var connector = SheetDataConnector.Instance;
        (connector.WebServiceUrl, connector.SpreadsheetId) = ($"http://{server.LocalEndpoint}/", "book");
        // One loader reads both sheets, so HealPrice from the first and Other from the second go
        // to the same table.
        connector.Loaders = [new SheetDataLoader { SheetLoader = nameof(GameParametersDatabase), SheetNames = ["Odds", "Ends"] }];
        RawInput.Current.MoveMouse(Host.Current.ScreenSize - Vector2.One);
        driver.Wait(0.5f);
        var button = DebugOverlay.Instance!.Node.Find(UpdateDataButton.Caption)!;
        var caption = button.GetInChildren<Label>()!;
        Assert.Equal(UpdateDataButton.Caption, caption.Text);

        driver.Click(button);
        // The service answers only once the first word has been seen, as a distant one would.
        driver.WaitUntil(() => caption.Text != UpdateDataButton.Caption, "the import to start");
        var shown = new List<string> { caption.Text };
        // Between its two sheets the import says that it reads the first.
        var answered = Task.Run(() => Answer("""[{"key":"HealPrice","value":250}]""") + Answer("""[{"key":"Other","value":2}]"""));
        // The import is over when the caption is back to its first text. The frame limit turns a
        // stuck import into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 6000 && caption.Text != UpdateDataButton.Caption; frame++)
        {
            driver.Step();
            // Records changes only, so the list does not depend on how many frames each text stays
            // up.
            if (shown[^1] != caption.Text)
                shown.Add(caption.Text);
            if (frame % 10 == 0)
                await Task.Yield();
        }

        Assert.NotNull(await answered);
        // The filtered text may or may not be caught by a frame, so its presence is not part of
        // the check.
        Assert.Equal(["Stablishing Connection... ", "Parsing data...", "Downloading Assets", UpdateDataButton.Caption],
            shown.Where(text => text != "Data Retrieved!"));
        // The value has to reach the running instance, not just a file.
        Assert.Equal(250, GameParametersDatabase.Instance.HealPrice);
        Assert.Contains(world.Log.Entries, entry => entry.Message == """0 : [{"key":"HealPrice","value":250}]""");
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Writes each call into a list shared by the loaders, so the order across them can be checked.
    /// </summary>
    sealed class Recorder(string name, List<string> calls) : ISheetDataLoader
    {
        public void Load(IReadOnlyList<SheetRow> rows) => calls.Add($"{name} load");
        public void HadError() => calls.Add($"{name} failed");
        public void FlushData() => calls.Add($"{name} flush");
        public void PostProcess() => calls.Add($"{name} post");
        public void SaveData() => calls.Add($"{name} save");
    }

    // The sheets answer in plan order; an import is flushed and called back only as its last answer allows.
    [Theory]
    [InlineData("\"Incorrect Password.\"", "[]", "Connection error", "One failed,Two load,One flush,Two flush,One post,One save,Two post,Two save", true)]
    [InlineData("[]", "<html>", "Data error", "One load,Two failed", false)]
    [InlineData("[]", "\"Incorrect Password.\"", "Connection error", "One load,Two failed", true)]
    [InlineData("[]", "[]", "Data Retrieved!", "One load,Two load,One flush,Two flush,One post,One save,Two post,Two save", true)]
    public async Task TheLastAnswerDecidesWhetherAnImportIsFlushedAndCalledBack(
        string first, string second, string status, string expected, bool calledBack)
    {
        using var world = new World();
        server.Start();
        var calls = new List<string>();
        var connector = new SheetDataConnector
        {
            WebServiceUrl = $"http://{server.LocalEndpoint}/",
            Loaders = [new() { SheetLoader = "One", SheetNames = ["One"] }, new() { SheetLoader = "Two", SheetNames = ["Two"] }],
        };
        // A counter rather than a flag, so that a second callback would be noticed.
        var callbacks = 0;
        var answered = Task.Run(() =>
        {
            // The reply is picked by the sheet named in the request, so each sheet gets its own
            // text whichever is asked for first.
            for (var i = 0; i < 2; i++)
                Answer(line => line.Contains("sheet=One&") ? first : second);
        });

        connector.GetAllData(() => callbacks++, entry => new Recorder(entry.SheetLoader, calls));
        for (var frame = 0; frame < 6000 && !connector.IsDone; frame++)
        {
            world.StepFrames();
            // The answer travels in real time, which stepping frames alone does not provide.
            await Task.Delay(1);
        }
        await answered;
        // A few more frames give a late or repeated callback the chance to show itself.
        world.StepFrames(3);

        Assert.True(connector.IsDone);
        // After a connection error on the first sheet, a good last answer still flushes both
        // loaders. A bad last answer flushes neither, not even the one that loaded well.
        Assert.Equal(expected.Split(','), calls);
        Assert.StartsWith(status, connector.CurrentStatus);
        // The callback is withheld for a data error in the last answer, while a connection error
        // there still calls back.
        Assert.Equal(calledBack ? 1 : 0, callbacks);
    }

    string? Answer(string body) => Answer(_ => body);

    /// <summary>
    /// Accepts one connection, replies with the body chosen from the request line and returns that
    /// line, or null if the client sent nothing.
    /// </summary>
    string? Answer(Func<string, string> bodyFor)
    {
        using var client = server.AcceptTcpClient();
        var reader = new StreamReader(client.GetStream());
        var requestLine = reader.ReadLine();
        var body = bodyFor(requestLine ?? "");
        // The request is read up to its blank line before the reply goes out.
        while (reader.ReadLine() is { Length: > 0 }) { }
        // The length is counted in characters, which equals the bytes sent as long as bodies are
        // ASCII.
        var response = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
        client.GetStream().Write(Encoding.ASCII.GetBytes(response));
        return requestLine;
    }
}
