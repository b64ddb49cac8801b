using System.Xml.Serialization;

namespace Vellmark.Missions;

/// <summary>The base of the record in which a level's script keeps the facts of its story. Saves name the derived record's type.</summary>
/// <remarks>A horde battle is never saved, so its record is not among them.</remarks>
[XmlInclude(typeof(AirportMissionState))]
[XmlInclude(typeof(BankMissionState))]
[XmlInclude(typeof(BigRiftMissionState))]
[XmlInclude(typeof(BookStoreMissionState))]
[XmlInclude(typeof(CasinoMissionState))]
[XmlInclude(typeof(ConstructionSiteMissionState))]
[XmlInclude(typeof(EstateMissionState))]
[XmlInclude(typeof(FinalMissionState))]
[XmlInclude(typeof(MallMissionState))]
[XmlInclude(typeof(MinesMissionState))]
[XmlInclude(typeof(PhotoStudioMissionState))]
[XmlInclude(typeof(PhotoStudioSnowyMissionState))]
[XmlInclude(typeof(RailwayMissionState))]
[XmlInclude(typeof(TestSceneMissionState))]
[XmlInclude(typeof(TrailerParkMissionState))]
public class BaseTacticsMissionState;
