/*
 * Composes the info text from the version and the localized licences, and opens the panel after
 * marking the menu, if there is one, as covered.
 */
namespace Vellmark.Ui;

/// <summary>What the menu's info button does and shows.</summary>
public static class InfoPanelHandler
{
    static readonly string[] LicenseTexts = ["InfoLicenseFonts", "InfoLicenseLibraries"];

    public static string PrivacyPolicyText => TextDatabase.Format("InfoText", BuildInfo.Instance.VersionNumber) + "\n\n"
        + string.Concat(LicenseTexts.Select(id => $"\n{TextDatabase.Localize(id)}\n"));

    public static void ClickInfo()
    {
        MainMenu.InstanceOrNull?.OtherScreenOpen = true;
        InfoPanel.Instance.Open();
    }
}
