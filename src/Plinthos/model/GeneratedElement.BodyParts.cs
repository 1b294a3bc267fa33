namespace Plinthos.Model;

// The body-part groups a character's top element collects when play mode starts to animate it.
public sealed partial class GeneratedElement
{
    /// <summary>The categories of the limbs that swing when a character walks: upper legs and upper arms.</summary>
    public static readonly IReadOnlyList<CategoryType> LegsAndArmsCategories = new[]
    {
        CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg, CategoryType.LeftUpperArm, CategoryType.RightUpperArm,
    };

    /// <summary>The character's swing counter, set by play mode when it prepares the character; null before.</summary>
    public CounterUpDown LegRotationCounter;

    /// <summary>The legs and arms of the branch (taken when the groups are built, the category test made on each walk).</summary>
    public IEnumerable<GeneratedElement> LegsAndArms;

    /// <summary>Neck, head, eyes and tails, in this order.</summary>
    public List<AnimatedSubParts> SubParts;

    /// <summary>Every group a character animation turns: legs and arms, then the neck, head, eyes and tails.</summary>
    public List<IEnumerable<GeneratedElement>> RotatingParts;

    public NeckElements NeckElements;
    public HeadElements HeadElements;
    public EyesElements EyesElements;
    public TailsElements TailsElements;

    /// <summary>
    /// Builds the body-part groups with this element as the character's top element. The branch is taken now: an
    /// element that joins it later is not animated until the groups are built again.
    /// </summary>
    public void InitBodyParts()
    {
        SubParts = new List<AnimatedSubParts>();
        LegsAndArms = Store.GetSelfAndSubElementsOfCategory(this, LegsAndArmsCategories);
        NeckElements = new NeckElements(this);
        HeadElements = new HeadElements(this);
        EyesElements = new EyesElements(this);
        TailsElements = new TailsElements(this);
        SubParts.AddRange(new AnimatedSubParts[] { NeckElements, HeadElements, EyesElements, TailsElements });
        RotatingParts = new List<IEnumerable<GeneratedElement>> { LegsAndArms };
        RotatingParts.AddRange(SubParts.Select(p => p.Elements));
    }
}
