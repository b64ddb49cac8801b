namespace Vellmark.Engine.Audio;

/// <summary>Gives a clip's samples, left in X and right in Y; silence outside the clip.</summary>
interface IFrameReader
{
    Vector2 Read(long frame);
}
