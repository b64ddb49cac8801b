/*
 * Offers as many slots as the mission allows cops, and keeps the mission for its window.
 */
namespace Vellmark.Campaign;

/// <summary>The slots of the main job.</summary>
public sealed class BriefingObjective : BriefingSlotGroup
{
    MissionData data = null!;

    public void Initialize(MissionData mission) => ShowSlots((data = mission).MaxCops);

    public void AddCop(ResourceCard card)
    {
        // Checked before the card is taken out, so with no free slot it stays put.
        if (Slots.FirstOrDefault(slot => slot.Card is null) is not { } free)
        {
            Log.Error("Couldn't add card.");
            return;
        }
        card.TakeOut();
        free.PutCard(card);
    }

    public void OnClick() => BriefingObjectivesWindow.Instance.Show(data);
}
