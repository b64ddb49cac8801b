/*
 * Keeps what the game knows of one platform user: paired controllers, avatar and achievement
 * progress. Requests go to the user module, and UserManager passes the replies to
 * UpdateAchievements and UpdateAvatar before it raises its events. Progress is kept under the
 * game's own names while the module speaks of remote ids; the manager's AchievementConfiguration
 * links the two. The progress dictionary starts as null, is created by the first request or reply,
 * and is dropped again by a reset.
 */
using System.Globalization;
using SkiaSharp;

namespace Orv;

public sealed partial class UserManager
{
    /// <summary>How far a user is with one achievement, in steps.</summary>
    public sealed record Achievement(string AchievementIdentifier, uint Progress, bool IsUnlocked);

    /// <summary>One user of the platform.</summary>
    public sealed class Profile(UserManager manager, string identifier, string name)
    {
        readonly List<ulong> controllers = [];
        Dictionary<string, Achievement>? achievements;

        public string Identifier => identifier;
        public string Name => name;
        public SKImage? Avatar { get; private set; }
        public IReadOnlyList<ulong> Controllers => controllers;
        public bool IsSignedIn => NativeMethods.IsSignedIn(identifier);

        public void SignIn() => NativeMethods.SignIn(identifier);

        public void ShowAchievementUI() => NativeMethods.ShowAchievements(identifier);

        public Achievement? GetAchievement(string gameIdentifier) => achievements?.GetValueOrDefault(gameIdentifier);

        public void AddController(ulong controllerId)
        {
            // 0 stands for no controller, and one that is already paired is not listed twice.
            if (controllerId != 0 && !controllers.Contains(controllerId))
                controllers.Add(controllerId);
        }

        public void RemoveController(ulong controllerId) => controllers.Remove(controllerId);

        /// <summary>Asks the platform once; after that the answer comes at once, from memory.</summary>
        public void RequestAchievements()
        {
            if (achievements is not null)
            {
                manager.AchievementsReceived?.Invoke(this);
                return;
            }
            // Zero entries go in before the reply comes, so GetAchievement finds each configured
            // achievement at once and a second call does not ask again.
            achievements = manager.AchievementConfiguration.Keys.ToDictionary(key => key, key => new Achievement(key, 0, false));
            NativeMethods.RequestAchievements(identifier);
        }

        /// <summary>Raises the progress to a number of steps; it never falls.</summary>
        public void UpdateAchievement(string gameIdentifier, uint steps)
        {
            if (!manager.AchievementConfiguration.TryGetValue(gameIdentifier, out var configuration))
            {
                Log.Info($"Failed to update Achievement: {gameIdentifier}");
                return;
            }
            // Until progress has been requested or received there is nothing to compare with, and
            // the steps go straight to the module.
            if (GetAchievement(gameIdentifier) is { } known)
            {
                if (known.IsUnlocked || known.Progress >= steps)
                    return;
                // With 10 steps in all and 4 known, 3 is ignored above, 7 is stored, and 10 or
                // more also unlocks.
                achievements![gameIdentifier] = known with { Progress = steps, IsUnlocked = steps >= configuration.TotalSteps };
            }
            NativeMethods.UpdateAchievement(identifier, configuration.RemoteIdentifier, steps, configuration.TotalSteps);
        }

        public void ResetAchievements()
        {
            NativeMethods.ResetAchievements();
            // Must be null before the request, which would otherwise answer from the old entries
            // without reaching the module.
            achievements = null;
            RequestAchievements();
        }

        /// <param name="triples">For each achievement its remote id, its percentage, and "true" when it is unlocked.</param>
        internal void UpdateAchievements(IEnumerable<string> triples)
        {
            achievements ??= [];
            // An incomplete triple at the end is dropped: 7 texts give two achievements, and the
            // last text is skipped.
            foreach (var triple in triples.Chunk(3).Where(triple => triple.Length == 3))
            {
                // Finds the game's name by remote id; without a match the default pair has a null
                // key, which is tested next.
                var (key, configuration) = manager.AchievementConfiguration
                    .FirstOrDefault(pair => pair.Value.RemoteIdentifier == triple[0]);
                if (key is null)
                    Log.Info($"Unkown Achievement: {triple[0]}");
                else
                    achievements[key] = new Achievement(key, StepsAt(triple[1], configuration.TotalSteps), triple[2] == "true");
            }
        }

        /// <summary>The steps of a percentage, rounded down; a percentage may have places after the point.</summary>
        static uint StepsAt(string percent, uint totalSteps) => uint.TryParse(percent, CultureInfo.InvariantCulture, out var whole)
            ? whole * totalSteps / 100
            : (uint)Math.Floor(decimal.Parse(percent, NumberStyles.Float, CultureInfo.InvariantCulture) * totalSteps / 100);

        internal void UpdateAvatar(int width, int height, byte[] picture)
        {
            // A width or height of zero or less keeps the previous avatar; the numbers are not
            // used to decode the picture.
            if (width > 0 && height > 0)
                Avatar = SKImage.FromEncodedData(picture) ?? throw new InvalidDataException("Failed to create avatar texture!");
        }
    }
}
