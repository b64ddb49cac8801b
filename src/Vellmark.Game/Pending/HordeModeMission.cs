/*
 * Extends BaseTacticsMission with two counters that throw NotImplementedException when read.
 */
namespace Vellmark;

public class HordeModeMission : BaseTacticsMission
{
    public int WaveCount => throw new NotImplementedException();
    public int TurnCount => throw new NotImplementedException();
}
