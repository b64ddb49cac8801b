/*
 * Throws NotImplementedException at Instance, before MusicTracks can be reached through it.
 */
namespace Vellmark;

public class GameParametersDatabase
{
    public static GameParametersDatabase Instance => throw new NotImplementedException();
    public LoopMusicData[] MusicTracks => throw new NotImplementedException();
}
