namespace Plinthos.Model;

/// <summary>
/// A body-part group of a character (its necks, heads, eyes or tails): the elements of some categories in the
/// branch of the character's top element, turned together about the vertical axis from their rest poses.
/// </summary>
public abstract class AnimatedSubParts
{
    protected AnimatedSubParts(GeneratedElement topElement, params CategoryType[] categories)
    {
        Categories = categories.ToList();
        Elements = GeneratedElementsManager.Instance.GetElementsOfCategoryFromTop(topElement, Categories);
    }

    public List<CategoryType> Categories { get; }

    /// <summary>
    /// The group's members: the branch is taken when the group is made, the category test is made again on each
    /// walk, so a member whose category changes is dropped (and an element that joins the branch later is not taken).
    /// </summary>
    public IEnumerable<GeneratedElement> Elements { get; }

    /// <summary>Turns every live member by the angle about the vertical axis, from its rest pose (play mode does the turning).</summary>
    public virtual void Rotate(float angle) => ModelEvents.RotateBodyPartsY?.Invoke(Elements, angle);

    /// <summary>Back to the rest pose.</summary>
    public void Reset() => Rotate(0f);
}

public sealed class NeckElements : AnimatedSubParts
{
    public NeckElements(GeneratedElement topElement) : base(topElement, CategoryType.Neck) { }
}

public sealed class HeadElements : AnimatedSubParts
{
    public HeadElements(GeneratedElement topElement) : base(topElement, CategoryType.Heads) { }
}

public sealed class EyesElements : AnimatedSubParts
{
    public EyesElements(GeneratedElement topElement) : base(topElement, CategoryType.LeftEye, CategoryType.RightEye) { }
}

public sealed class TailsElements : AnimatedSubParts
{
    public TailsElements(GeneratedElement topElement) : base(topElement, CategoryType.Tail) { }
}
