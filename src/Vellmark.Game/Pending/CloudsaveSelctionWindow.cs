/*
 * Adds no members of its own to the singleton window base.
 */
namespace Vellmark;

public class CloudsaveSelctionWindow : BaseWindowSingleton<CloudsaveSelctionWindow>
{
}
