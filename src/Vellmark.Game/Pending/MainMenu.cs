/*
 * Throws NotImplementedException from ReloadMenu and from both reading and assigning
 * OtherScreenOpen.
 */
namespace Vellmark;

public class MainMenu : PriorityFocusGroup
{
    public bool OtherScreenOpen { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public void ReloadMenu() => throw new NotImplementedException();
}
