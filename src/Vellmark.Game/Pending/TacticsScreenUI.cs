/*
 * Throws NotImplementedException from each member, whether it is a panel, a flag or a command. The
 * panels are get-only and nothing is stored, so calling Initialize first does not make them
 * readable. A chained access such as Banner.IsVisible therefore fails at its first link.
 */
namespace Vellmark;

public class TacticsScreenUI : Component
{
    public TacticsTopPanel TopPanel => throw new NotImplementedException();
    /// <summary>
    /// Has no fallback value, so a condition that reads it ends in the exception and takes neither
    /// branch.
    /// </summary>
    public bool ModalUIVisible => throw new NotImplementedException();
    public void Initialize(Battle battle) => throw new NotImplementedException();
    public void StartGame() => throw new NotImplementedException();
    public void UpdateAfterLoad() => throw new NotImplementedException();
    public TacticsBottomPanel BottomPanel => throw new NotImplementedException();
    public TacticsBanner Banner => throw new NotImplementedException();
    public ObjectivesPanel Objectives => throw new NotImplementedException();
    public RadialMenu RadialMenu => throw new NotImplementedException();
    public SniperCrossHair CrossHair => throw new NotImplementedException();
    public TacticsObjectPinManager ObjectPinManager => throw new NotImplementedException();
    public UnitOverlayInfoManager UnitOverlayInfo => throw new NotImplementedException();
    public ObjectsOverlayInfoManager ObjectsOverlayInfo => throw new NotImplementedException();
    public bool CursorOnMap => throw new NotImplementedException();
    public bool InteractingWithTopButtons => throw new NotImplementedException();
    /// <summary>
    /// A method and not a property, unlike the other yes-or-no answers here.
    /// </summary>
    public bool CheckMouseClick() => throw new NotImplementedException();
    public void SniperEnabledCallback(bool sniperState) => throw new NotImplementedException();
    public void CloseSniper() => throw new NotImplementedException();
    public void SetSpeedUpIconVisibility(bool visibility) => throw new NotImplementedException();
}
