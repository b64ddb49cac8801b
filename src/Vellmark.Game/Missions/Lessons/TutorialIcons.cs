/*
 * Lists lesson icons; Tabs is the default value, with no None.
 */
namespace Vellmark.Missions;

public enum TutorialIcons { Tabs, Injury, Investigation, Assault }
