/*
 * Composes a row of two icon buttons with hover hints; a click runs the action the caller passed
 * in, so no state is kept here.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Platform;

/// <summary>The main menu's two ways into the platform's services.</summary>
public static class CloudSaveAchievementsButtons
{
    public static Node Build(Action openAchievements, Action openCloudSave) => Row(Theme.Unit,
        IconButton("Trophy", openAchievements).Named("Achievements").With(new HoverHint("AchievementsTitle", "MenuAchievementsHint")),
        IconButton("Cloud", openCloudSave).Named("CloudSave").With(new HoverHint("Cloud_Title", "MenuCloudSaveHint")));
}
