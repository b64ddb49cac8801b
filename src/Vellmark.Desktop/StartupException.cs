namespace Vellmark.Desktop;

/// <summary>The game cannot run here, for a reason that the message gives in one line.</summary>
/// <param name="isMistake">The command line asked for something that is not there, which is told as its other mistakes are.</param>
public sealed class StartupException(string message, bool isMistake = false) : Exception(message)
{
    public bool IsMistake => isMistake;
}
