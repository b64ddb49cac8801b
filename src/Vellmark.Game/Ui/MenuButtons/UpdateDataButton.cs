namespace Vellmark.Ui;

/// <summary>A developer's button that imports the data sheets and shows how that goes.</summary>
public sealed class UpdateDataButton(Label text) : Component
{
    const float LingerSeconds = 1;

    bool isLoading;
    float timeSinceSucccess = LingerSeconds;

    public void UpdateData()
    {
        if (isLoading)
            return;
        isLoading = true;
        SheetDataConnector.Instance.GetAllData(() => (isLoading, text.Text) = (false, "Downloading Assets"));
    }

    protected override void OnUpdate()
    {
        isLoading = isLoading && !SheetDataConnector.Instance.IsDone;
        timeSinceSucccess = isLoading ? 0 : timeSinceSucccess + Time.Delta;
        if (isLoading && SheetDataConnector.Instance.CurrentStatus is { Length: > 0 } status)
            text.Text = status;
        else if (timeSinceSucccess > LingerSeconds)
            text.Text = "Update Data";
    }
}
