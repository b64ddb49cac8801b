/*
 * Switches a figure's hat, helmet, hair and beard by activating nodes that FindHeadwear looks up
 * by name or type, so that must run first. A helmet is lost in three calls: StartDropHelmet breaks
 * the visor and starts the animated copy, SwitchToAnimatedHelmet swaps the worn helmet for the
 * copy, and EndDropHelmet hides both and mends the glass. In between, droppingHelmet lets each
 * late update match the copy's animation to the figure's.
 */
namespace Vellmark.UnitView;

public sealed partial class UnitItemsInMesh
{
    const int HairStyleCount = 3;
    const int FacialHairCount = 2;

    public Node? HatItem;
    public TacticsHelmetMesh? Helmet;

    /// <summary>Plays the copy of the helmet that flies off; its first child is that copy.</summary>
    public Animator? HelmetAnimation;

    bool droppingHelmet;

    public List<Node> HairStyles { get; private set; } = [];
    public List<Node> FacialHairs { get; private set; } = [];
    /// <summary>
    /// Judged by the absence of beards, so it is also true until FindHeadwear has filled the list.
    /// </summary>
    public bool IsFemale => FacialHairs.Count == 0;

    public void ShowHelmet()
    {
        Wear(helmet: true, hat: false);
        Helmet?.Restore();
    }

    public void ShowHat() => Wear(helmet: false, hat: true);

    public void RemoveHelmet() => Wear(helmet: false, hat: false);

    /// <summary>Shows the vest over the uniform, on a figure that has one.</summary>
    public void ShowBodyArmor(bool shown) => Node.FindChildRecursive("armor")?.Active = shown;

    public int CurrentHairStyle { get; private set; }
    public int CurrentFacialHair { get; private set; }

    /// <summary>Styles count from 1; 0 shows none.</summary>
    public void SetHairStyle(int style) => ShowOnly(HairStyles, CurrentHairStyle = style);

    /// <inheritdoc cref="SetHairStyle"/>
    public void SetFacialHair(int style)
    {
        if (!IsFemale)
            ShowOnly(FacialHairs, CurrentFacialHair = style);
    }

    public void StartDropHelmet()
    {
        Wear(helmet: true, hat: false);
        Helmet?.BreakGlass();
        // The copy stays hidden while its animator already runs, so two helmets never show at
        // once.
        HelmetAnimation?.Node.Children[0].Active = false;
        HelmetAnimation?.Node.Active = droppingHelmet = true;
        KeepHelmetInStep();
    }

    public void SwitchToAnimatedHelmet()
    {
        Helmet?.Node.Active = false;
        HelmetAnimation?.Node.Children[0].Active = true;
    }

    public void EndDropHelmet()
    {
        HelmetAnimation?.Node.Active = droppingHelmet = false;
        RemoveHelmet();
        // Without this the visor would still count as broken, and BreakGlass would do nothing at
        // the next drop.
        Helmet?.Restore();
    }

    protected override void OnLateUpdate() => KeepHelmetInStep();

    static void ShowOnly(List<Node> variants, int number)
    {
        // Style 2 activates index 1 alone; 0 or a number past the end hides them all.
        foreach (var (index, variant) in variants.Index())
            variant.Active = index + 1 == number;
    }

    void FindHeadwear()
    {
        HatItem = Node.FindChildRecursive("cop_hat") ?? Node.FindChildRecursive("ladycop_hat");
        Helmet = Node.GetInChildren<TacticsHelmetMesh>(includeInactive: true);
        HelmetAnimation = Node.FindChildRecursive("helmet_animation")?.Get<Animator>();
        HairStyles = [.. Variants("ladycop_hairstyle_v", HairStyleCount), .. Variants("cop_hairstyle_v", HairStyleCount)];
        FacialHairs = [.. Variants("cop_beard_v", FacialHairCount)];

        // Missing nodes are dropped and the list closes up: without number 2, number 3 becomes
        // style 2.
        IEnumerable<Node> Variants(string prefix, int count) =>
            Enumerable.Range(1, count).Select(number => Node.FindChildRecursive(prefix + number)).OfType<Node>();
    }

    void Wear(bool helmet, bool hat)
    {
        Helmet?.Node.Active = helmet;
        HatItem?.Active = hat;
    }

    void KeepHelmetInStep()
    {
        if (!droppingHelmet || !Animator.HasTag(AnimatorTags.DropHelmet))
            return;
        // Copying the figure's normalized time, rather than letting the copy keep its own, holds
        // the two together even if the figure's animation changes speed.
        HelmetAnimation?.Play(AnimatorParameters.DropHelmet, normalizedTime: Animator.GetState().NormalizedTime);
        HelmetAnimation?.Evaluate();
    }
}
