using System.Text.Json;

namespace Vellmark.Persistence;

/// <summary>Pulls the data tables from the designers' spreadsheet through its web service, and writes single values back.</summary>
/// <remarks>The service's password comes from the environment, so that it is in no asset and no log.</remarks>
public sealed class SheetDataConnector
{
    public const string PasswordVariable = "VELLMARK_SHEET_PASSWORD";

    const string WrongPasswordReply = "\"Incorrect Password.\"";

    static readonly HttpClient Http = new();
    static readonly WorldLocal<SheetDataConnector> instance =
        new(() => DataAssetManager.LoadOrCreateDataAsset<SheetDataConnector>(nameof(SheetDataConnector)));

    int numNeededItems;
    Action? doneCallback;
    string? failure;
    List<ISheetDataLoader> targets = [];

    public static SheetDataConnector Instance => instance.Value;

    public string WebServiceUrl { get; set; } = "";
    public string SpreadsheetId { get; set; } = "";

    /// <summary>Seconds that one request may take.</summary>
    public float MaxWaitTime { get; set; } = 10;

    public SheetDataLoader[] Loaders { get; set; } = [];
    public string CurrentStatus { get; private set; } = "";
    public bool HadFailure => failure is not null;
    public bool IsDone => numNeededItems <= 0;

    /// <summary>
    /// Imports every planned sheet; when the last answer is a good sheet, or a failure that is not a body that could not be
    /// read, it calls back. An asset with a failed sheet keeps its content.
    /// </summary>
    /// <param name="targetOf">Where an entry's rows go, if not to the running game's asset.</param>
    public void GetAllData(Action? callback, Func<SheetDataLoader, ISheetDataLoader?>? targetOf = null)
    {
        doneCallback = callback;
        var plan = Loaders.Select(entry => (Entry: entry, Target: targetOf is null ? entry.FindLiveAsset() : targetOf(entry))).ToList();
        plan.ForEach(step => step.Target?.DiscardUnflushedData());
        JobScheduler.CancelAll();
        (numNeededItems, failure, CurrentStatus) = (0, null, "Stablishing Connection... ");
        targets = [.. plan.Select(step => step.Target).OfType<ISheetDataLoader>()];
        foreach (var (entry, target) in plan)
        {
            if (target is null)
            {
                Fail(null, entry.SheetLoader.Length == 0
                    ? $"Select the target sheet loader object for: {entry.SheetNames.FirstOrDefault()}"
                    : $"Rhe target sheet loader object doesn't implement ISheetDataLoader for: {entry.SheetNames.FirstOrDefault()}");
                continue;
            }
            foreach (var sheet in entry.SheetNames.DefaultIfEmpty(""))
                RequestSheet(target, sheet);
        }
    }

    public void SaveDataOnTheCloud(string sheetName, string key, string value, Action<bool>? callback) =>
        SendData(sheetName, "SetData", [key, value], callback);

    public void SaveDataExtraOnTheCloud(string sheetName, string key, string value1, string value2, Action<bool>? callback) =>
        SendData(sheetName, "SetDataExtra", [key, value1, value2], callback);

    static string ErrorOf(Task request) => request.Exception?.InnerException?.Message ?? "Max wait time reached, connection aborted for";

    void RequestSheet(ISheetDataLoader target, string sheet)
    {
        if (sheet == "")
        {
            Fail(target, "Enter the sheet name.");
            return;
        }
        Task<string> request = null!;
        numNeededItems++;
        JobScheduler.Add(() => request = Get(sheet, "GetData", []), () => request.IsCompleted, () => TakeReply(target, sheet, request));
    }

    void TakeReply(ISheetDataLoader target, string sheet, Task<string> request)
    {
        numNeededItems--;
        if (!request.IsCompletedSuccessfully)
        {
            Fail(target, $"{ErrorOf(request)}: {sheet}");
            CallBack();
            return;
        }
        Log.Info($"0 : {request.Result}");
        CurrentStatus = "Parsing data...";
        if (request.Result == WrongPasswordReply)
        {
            Fail(target, "Connection error: Incorrect Password.");
            CallBack();
            return;
        }
        try
        {
            target.Load(SheetRow.FromJson(request.Result));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            // The import is left unfinished: its rows wait, unflushed, for the next one to discard them.
            Fail(target, $"Data error: could not parse retrieved data as json for sheet: {sheet}");
            return;
        }
        if (numNeededItems != 0)
            return;
        // After a failed sheet its error comes back up, so that the import does not read as a clean one.
        CurrentStatus = failure ?? "Data Retrieved!";
        Flush();
        CallBack();
    }

    /// <summary>Every asset takes its new rows before any is post-processed, since that may read the others.</summary>
    void Flush()
    {
        var log = World.Current.Log;
        targets.ForEach(target => log.Guard(target.FlushData));
        targets.ForEach(target => log.Guard(target.PostProcess + (Action)target.SaveData));
    }

    /// <summary>Once, when the last sheet has been answered.</summary>
    void CallBack()
    {
        if (numNeededItems != 0 || doneCallback is not { } callback)
            return;
        doneCallback = null;
        callback();
    }

    void Fail(ISheetDataLoader? target, string status)
    {
        target?.HadError();
        CurrentStatus = failure = status;
        Log.Error(status);
    }

    void SendData(string sheet, string action, string[] values, Action<bool>? callback)
    {
        var request = Get(sheet, action, values);
        ContinuationManager.Add(() => request.IsCompleted, () =>
        {
            if (request.IsCompletedSuccessfully)
                Log.Info($"SentData! key: {values[0]}, value: {values[1]}");
            else
                Log.Warning($"SentData error: {ErrorOf(request)}: {sheet}");
            callback?.Invoke(request.IsCompletedSuccessfully);
        }, float.MaxValue);
    }

    Task<string> Get(string sheet, string action, string[] values)
    {
        var address = $"{WebServiceUrl}?ssid={Uri.EscapeDataString(SpreadsheetId)}&sheet={Uri.EscapeDataString(sheet)}";
        var password = Uri.EscapeDataString(Environment.GetEnvironmentVariable(PasswordVariable) ?? "");
        var written = string.Concat(values.Select((value, i) => $"&val{i + 1}={Uri.EscapeDataString(value)}"));
        Log.Info($"Connecting to webservice on {address}&action={action}");
        return Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(MaxWaitTime));
            return await Http.GetStringAsync($"{address}&pass={password}{written}&action={action}", deadline.Token);
        });
    }
}
