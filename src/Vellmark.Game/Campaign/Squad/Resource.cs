using System.Xml.Serialization;

namespace Vellmark.Campaign;

/// <summary>Someone the campaign can send out: a cop or the sniper. None of this is saved.</summary>
public class Resource
{
    float travelTimer;

    public virtual ResourceTypes Type => ResourceTypes.Officer;
    public virtual float TravelTimer => travelTimer;

    [XmlIgnore] public bool IsGoingBack { get; private set; }
    [XmlIgnore] public bool IsStayingOnCall { get; private set; }
    [XmlIgnore] public virtual bool ShouldBeRemoved { get; set; }

    public void GoBack()
    {
        if (!IsStayingOnCall)
            (IsGoingBack, travelTimer) = (true, 1);
    }

    public void Stay() => (IsGoingBack, IsStayingOnCall, travelTimer) = (false, true, 1);

    public void GoBackInstantly() => (IsGoingBack, IsStayingOnCall, travelTimer) = (false, false, 0);
}
