namespace Vellmark.Ui;

/// <summary>A developer's button that imports the data sheets and shows how that goes.</summary>
public sealed class UpdateDataButton(Label text) : Component
{
    public const string Caption = "Update Data";

    /// <summary>How long the last word of an import stays before the caption comes back.</summary>
    const float LingerSeconds = 1;

    /// <summary>Long idle, so that the caption shows from the start.</summary>
    const float IdleAtStart = 100;

    bool isLoading;
    bool downloadingAssets;
    float timeSinceSucccess = IdleAtStart;

    public void UpdateData()
    {
        if (isLoading)
            return;
        (isLoading, downloadingAssets) = (true, false);
        SheetDataConnector.Instance.GetAllData(() => downloadingAssets = true);
    }

    protected override void OnUpdate()
    {
        // The import ends when its last sheet has been answered, whether or not its callback came.
        isLoading &= !SheetDataConnector.Instance.IsDone;
        if (SheetDataConnector.Instance.CurrentStatus is { Length: > 0 } status)
            text.Text = downloadingAssets ? "Downloading Assets" : status;
        timeSinceSucccess = isLoading ? 0 : timeSinceSucccess + Time.RealDelta;
        if (timeSinceSucccess > LingerSeconds)
            text.Text = Caption;
    }
}
