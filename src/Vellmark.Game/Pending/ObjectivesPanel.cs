/*
 * Throws NotImplementedException from all four methods, so no objectives are collected here.
 */
namespace Vellmark;

public class ObjectivesPanel : UiComponent
{
    public void AddObjective(ObjectiveState objective) => throw new NotImplementedException();
    public void UpdateItems() => throw new NotImplementedException();
    /// <summary>
    /// Takes an ObjectiveTypes value, whereas AddObjective takes a whole ObjectiveState.
    /// </summary>
    public void UpdateItemsWithAnimation(ObjectiveTypes objective) => throw new NotImplementedException();
    public void ShowObjectives() => throw new NotImplementedException();
}
