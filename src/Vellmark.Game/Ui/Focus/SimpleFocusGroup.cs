namespace Vellmark.Ui;

/// <summary>A part of a window that has focus while its owner makes it the active one.</summary>
public class SimpleFocusGroup : UIFocusGroup
{
    public bool IsActive { get; set; }

    /// <summary>The nearest group above, unless set.</summary>
    public UIFocusGroup? ParentFocusGroup { get => field ??= Node.Parent?.GetInParents<UIFocusGroup>(); set; }

    public override bool HasFocus => IsActive && ParentFocusGroup?.HasFocus != false;
}
