using Orv;

namespace Vellmark.Platform;

/// <summary>What the platform services remember between runs, in Preferences.json.</summary>
public static class Preferences
{
    // A change that the disk could not take is written again on leaving, as the achievements are.
    static readonly WorldLocal<JsonFile<string>> file = new(() =>
    {
        var table = new JsonFile<string>("Preferences.json");
        World.Current.Quitting += table.Flush;
        return table;
    });

    /// <summary>A sign-in has failed, so start-up does not try again.</summary>
    public static bool UserBlockedSignIn
    {
        get => InteropUtil.StringToBool(file.Value[nameof(UserBlockedSignIn)]);
        set
        {
            if (value != UserBlockedSignIn)
                file.Value[nameof(UserBlockedSignIn)] = InteropUtil.BoolToString(value);
        }
    }

    /// <summary>Where the cloud slot is kept, such as a folder on a synced drive. Without it, a folder in the data folder.</summary>
    public static string? CloudFolder
    {
        get => file.Value[nameof(CloudFolder)];
        set => file.Value[nameof(CloudFolder)] = value;
    }
}
