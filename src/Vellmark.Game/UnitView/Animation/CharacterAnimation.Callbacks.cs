/*
 * Connects the animation's progress to the callers that wait for it. Each kind of event has its
 * own AnimationEvent slot; the On methods fire the slots, CheckAwaitedTags does so for state tags,
 * and CheckForTimeOuts fires those whose event is overdue. A slot holds one callback, and arming
 * it again first calls the one still waiting.
 */
namespace Vellmark.UnitView;

public sealed partial class CharacterAnimation
{
    readonly AnimationEvent tagCallback = new(nameof(tagCallback), 3);
    readonly AnimationEvent rotationBlendCallback = new(nameof(rotationBlendCallback), 4);
    readonly AnimationEvent positionBlendCallback = new(nameof(positionBlendCallback), 4);
    readonly AnimationEvent actionCallback = new(nameof(actionCallback), 4);
    readonly AnimationEvent actionLoopCallback = new(nameof(actionLoopCallback), 3);
    readonly AnimationEvent actionEndCallback = new(nameof(actionEndCallback), 6);

    (string Tag, bool Present)? awaitedTag;

    /// <summary>Some caller is waiting on the animation, which therefore must not be paused.</summary>
    public bool IsAwaitingCallback => Array.Exists(Slots, static slot => slot.IsArmed);

    /// <summary>
    /// Built on first use, since an initializer could not refer to the instance's slots. A new slot
    /// has to be listed here to be timed, cleared and counted as awaited.
    /// </summary>
    AnimationEvent[] Slots =>
        field ??= [tagCallback, rotationBlendCallback, positionBlendCallback, actionCallback, actionLoopCallback, actionEndCallback];

    public bool IsPlayingAnimationWithTag(string tag) => Animator.HasTag(tag);

    public void WaitForStateWithTag(string tag, Action? callback) => AwaitTag(tag, present: true, callback);

    public void WaitForStateWithoutTag(string tag, Action? callback) => AwaitTag(tag, present: false, callback);

    /// <summary>Drops every waiting callback without calling it.</summary>
    public void ClearAllEvents()
    {
        foreach (var slot in Slots)
            slot.Clear();
        awaitedTag = null;
    }

    public void OnRotationBlend() => rotationBlendCallback.Invoke();

    public void OnPositionBlend() => positionBlendCallback.Invoke();

    public void OnAction() => actionCallback.Invoke();

    public void OnActionLoop() => actionLoopCallback.Invoke();

    /// <summary>
    /// The flags are lowered even when nobody waits, as Invoke does nothing on an empty slot.
    /// </summary>
    public void OnActionEnded()
    {
        actionEndCallback.Invoke();
        updatePosition = doingActionThatNeedsRemovingWeapon = false;
    }

    public void OnLookEnded()
    {
        // Lowered before the callback, so a callback that starts FinishArrest keeps the true set
        // there.
        updatePosition = false;
        actionEndCallback.Invoke();
    }

    void AwaitTag(string tag, bool present, Action? callback)
    {
        // However the slot fires, by the tag or by its time-out, the wait is over.
        tagCallback.Set(() =>
        {
            awaitedTag = null;
            callback?.Invoke();
        });
        // Written after Set, which may run the previous wait's callback and so reset awaitedTag to
        // null.
        awaitedTag = (tag, present);
    }

    void CheckAwaitedTags()
    {
        if (awaitedTag is var (tag, present) && IsPlayingAnimationWithTag(tag) == present)
            tagCallback.Invoke();
    }

    void CheckForTimeOuts()
    {
        foreach (var slot in Slots)
            slot.CheckForTimeOut();
    }
}
