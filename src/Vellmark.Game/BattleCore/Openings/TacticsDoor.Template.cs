namespace Vellmark.BattleCore;

public sealed partial class TacticsDoor
{
    const string CloseInstantly = "CloseInstantly";
}
