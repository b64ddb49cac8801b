namespace Vellmark.Ui;

/// <summary>The options, opened from the main menu. Closing saves what was applied.</summary>
public sealed class OptionsMenu : BaseWindowSingleton<OptionsMenu>
{
    OptionsPanel panel = null!;
    bool shouldSave;
    bool shouldBeClosed;

    public override void Open()
    {
        (shouldSave, shouldBeClosed) = (true, false);
        base.Open();
        panel.ShowFirst();
    }

    public void CloseWithoutSaving()
    {
        shouldSave = false;
        Close();
    }

    /// <summary>Closes as soon as the window is completely open.</summary>
    public void ShouldBeClosed() => shouldBeClosed = true;

    protected override void OnUpdate()
    {
        if (shouldBeClosed && CompletelyOpen)
            Close();
    }

    protected override void OnClose()
    {
        if (shouldSave)
            GameSettings.Current.Save();
        MainMenu.InstanceOrNull?.OtherScreenOpen = false;
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<OptionsMenu>(
        "MenuOptions", window => OptionsPanel.Build(out window.panel, window.ShouldBeClosed), width: OptionsPanel.WindowWidth);
}
