/*
 * Holds one flag per tutorial, false until it is marked as seen. GameSettings owns the live object
 * and writes it out with the other settings. Remember changes that object and asks for a save,
 * while ResetTutorials changes only the object it is called on.
 */
namespace Vellmark.Shell;

/// <summary>Which one-off tutorials the player has seen, across campaigns.</summary>
public sealed class TutorialSettings
{
    public bool TiredCopTutorial { get; set; }
    public bool Shop1Tutorial { get; set; }
    public bool Shop2Tutorial { get; set; }
    public bool InjuryTutorial { get; set; }
    public bool TradeTutorial { get; set; }
    public bool SafeZoneTutorial { get; set; }
    public bool SavePointsTutorial { get; set; }
    public bool CoverTutorial { get; set; }
    public bool RadialMenuTutorial { get; set; }
    public bool AlarmTutorial { get; set; }
    public bool ZoomTutorial { get; set; }
    public bool BriefingTutorial { get; set; }
    public bool EquipmentTutorial { get; set; }
    public bool ContractTutorial { get; set; }
    public bool LeaderEnemyTutorial { get; set; }
    public bool StrongEnemyTutorial { get; set; }
    public bool SpellBookTutorial { get; set; }
    public bool AmmunitionTutorial { get; set; }
    public bool AttachmentTutorial { get; set; }
    public bool ContractItemTutorial { get; set; }
    public bool CopOrderTutorial { get; set; }
    public bool ObjectivesTutorial { get; set; }
    public bool SpeedUpTutorial { get; set; }
    public bool XPTutorial { get; set; }
    public bool SkillPointTutorial { get; set; }
    public bool NotesTutorial { get; set; }
    public bool SaveEraseTutorial { get; set; }
    public bool StreetCredTutorial { get; set; }

    /// <summary>Marks a lesson as seen, and saves the settings at once.</summary>
    public static void Remember(Action<TutorialSettings> mark)
    {
        // The callback sets its flag on the live settings, as in tutorials =>
        // tutorials.ZoomTutorial = true, and must do so before Save turns them into bytes.
        mark(GameSettings.Current.Tutorial);
        // If a write is already running, GameSettings.Save puts this one off, so the flag can
        // reach the file later than this call returns.
        GameSettings.Current.Save();
    }

    /// <summary>Clears every flag. The file follows with the next save of the settings.</summary>
    public void ResetTutorials()
    {
        Log.Warning("Resetting tutorials.");
        // Copying a fresh object's values over this one keeps the instance, so
        // GameSettings.Tutorial still refers to it.
        ReflectionUtils.ShallowCopy(new TutorialSettings(), this);
    }
}
