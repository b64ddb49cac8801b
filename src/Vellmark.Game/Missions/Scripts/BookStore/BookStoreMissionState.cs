namespace Vellmark.Missions;

public sealed class BookStoreMissionState : BaseTacticsMissionState
{
    /// <summary>One of the gang in the shop has been arrested, and has given the biker away.</summary>
    public bool InterrogatedGangMember;

    public bool ReinforcementsArrived;
}
