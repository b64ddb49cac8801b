/*
 * Throws NotImplementedException from each member, including both accessors of IsVisible.
 */
namespace Vellmark;

public class TacticsTopPanel : Component
{
    /// <summary>
    /// Can be assigned from outside, whereas TacticsBottomPanel.IsVisible can only be read.
    /// </summary>
    public bool IsVisible { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public void InitializeCards() => throw new NotImplementedException();
    public void AddAdditionalCopCard(Cop cop) => throw new NotImplementedException();
    public Node SpellBookButton => throw new NotImplementedException();
}
