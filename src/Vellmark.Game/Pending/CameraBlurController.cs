/*
 * Holds no blur state: reading or assigning any of the three static flags throws
 * NotImplementedException, even when the assignment is only a reset to false.
 */
namespace Vellmark;

public class CameraBlurController
{
    public static bool IsMapUIBlurred { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public static bool IsScreenBlurred { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public static bool IsOverlayBlured { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
