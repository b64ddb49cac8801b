namespace Vellmark.Campaign;

public sealed partial class EmployeeCollection
{
    const int Victims = 2;

    static readonly string[] GuestVictimSlots = ["COP0001", "COP0003"];

    /// <summary>Takes two cops out of the squad: guest cops first, then the most experienced men, then the women.</summary>
    public void KidnapBestCops()
    {
        Employees.Sort();
        var guestIds = string.IsNullOrEmpty(GameManager.State.InfluencerId)
            ? []
            : GuestVictimSlots.Select(InfluencerDatabase.GetReplacementId).Except(GuestVictimSlots);
        var victims = guestIds.SelectMany(id => Employees.Where(cop => cop.Id == id && !cop.IsDead))
            .Concat(Enumerable.Reverse(Employees).OrderBy(cop => cop.Gender))
            .Where(cop => !cop.IsInvincible).Distinct().Take(Victims).ToList();
        if (victims.Count != Victims)
            Log.Error("Could get 2 cops for kidnapping");
        victims.ForEach(KidnapEmployees);
    }

    public void KidnapEmployees(Employee cop)
    {
        Employees.Remove(cop);
        KidnappedEmployees.Add(cop);
    }

    /// <summary>The kidnapped cop whom a branch of the campaign goes after; null off both branches, or when there is none.</summary>
    public Employee? KidnappedFor(VellmarkMapLocations location) => KidnappedEmployees.ElementAtOrDefault(location switch
    {
        VellmarkMapLocations.BigRift or VellmarkMapLocations.Airport => 0,
        VellmarkMapLocations.BookStore or VellmarkMapLocations.ConstructionSite => 1,
        _ => -1,
    });

    /// <summary>Brings one kidnapped cop home, if there is one in that place; the other dies.</summary>
    public void SaveKidnapped(int index)
    {
        foreach (var (place, cop) in KidnappedEmployees.Index())
        {
            if (place == index)
            {
                cop.Tire();
                Employees.Add(cop);
            }
            else
            {
                cop.Kill();
                DeadEmployeesIds.Add(cop.Id);
            }
        }
        KidnappedEmployees.Clear();
    }
}
