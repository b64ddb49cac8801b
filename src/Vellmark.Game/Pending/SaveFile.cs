/*
 * Throws NotImplementedException from Parse for any bytes, empty ones included, and from both
 * properties.
 */
namespace Vellmark;

public class SaveFile
{
    public static SaveFile Parse(ReadOnlyMemory<byte> bytes) => throw new NotImplementedException();
    public static int MaxSize => throw new NotImplementedException();
    public List<object> ProgressPoints => throw new NotImplementedException();
}
