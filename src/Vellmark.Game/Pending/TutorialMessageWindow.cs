/*
 * Throws NotImplementedException from each method, so no focus, arrow or text carries over from
 * one call to the next.
 */
namespace Vellmark;

public class TutorialMessageWindow : BaseWindowSingleton<TutorialMessageWindow>
{
    public void Show(bool darkenScreen, bool thinSlides = false, Action? openCallback = null) => throw new NotImplementedException();
    /// <summary>
    /// The button name is required even when buttonIsActive is false, because the parameter has no
    /// default.
    /// </summary>
    public void FocusObject(Node obj, bool centered, bool buttonIsActive, Action? callback, string activeButtonName) => throw new NotImplementedException();
    public void ShowMessage(string text, TutorialArrows arrow) => throw new NotImplementedException();
    public void PointArrowAtFocusedObject(Vector3 offset) => throw new NotImplementedException();
    public void ShowSimpleMessage(string text, Action? callback) => throw new NotImplementedException();
}
