namespace Vellmark.Persistence;

/// <summary>Which of the campaign's one-time messages have been shown.</summary>
public sealed class GameMessages
{
    public bool ShopMessageShown { get; set; }
    public bool SniperTheftShown { get; set; }
    public bool NewSniperMessage { get; set; }
    public bool ContactMessage1 { get; set; }
    public bool ContactMessage2 { get; set; }
    public bool SniperLeaveMessage { get; set; }
}
