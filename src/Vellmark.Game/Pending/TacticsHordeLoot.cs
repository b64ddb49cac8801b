namespace Vellmark;

public class TacticsHordeLoot : Component
{
}
