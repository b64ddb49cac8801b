/*
 * Each finished call costs one energy, down to a floor of 1. There TravelTimer stays at 1, and the
 * sniper is due for removal once the leave message and the energy change have both been shown; an
 * arrest needs neither.
 */
using System.Xml.Serialization;

namespace Vellmark.Campaign;

/// <summary>The squad's sniper support between missions.</summary>
public sealed class Sniper : Resource
{
    public const int MaxEnergy = 3;

    public bool LeaveMessageShown { get; set; }
    public bool Arrested { get; set; }

    [XmlIgnore] public int Energy { get; set => field = Math.Clamp(value, 1, MaxEnergy); } = MaxEnergy;
    [XmlIgnore] public bool EnergyChangeShown { get; set; }
    [XmlIgnore] public override bool ShouldBeRemoved => Energy == 1 && LeaveMessageShown && EnergyChangeShown || Arrested;

    public bool IsUnlocked => true;
    public override ResourceTypes Type => ResourceTypes.Sniper;
    public override float TravelTimer => Energy == 1 ? 1 : base.TravelTimer;

    /// <summary>
    /// A fill of 1 stays 1, 0.5 becomes 0.4, and 0 gives -0.2.
    /// </summary>
    public static float GetEnergyFillAmount(float normalFill) => normalFill * 1.2f - 0.2f;

    public void OnFinsihCall() => (Energy, EnergyChangeShown) = (Energy - 1, false);
}
