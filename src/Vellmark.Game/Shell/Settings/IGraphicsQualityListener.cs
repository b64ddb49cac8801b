/*
 * Lets an object follow the graphics options: GraphicsQualityManager calls it at registration and
 * at each later change.
 */
namespace Vellmark.Shell;

public interface IGraphicsQualityListener
{
    void OnGraphicsQualityChanged();
}
