using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// A body-part group of a character (its necks, heads, eyes or tails): the branch's elements of some categories,
/// turned together about the vertical axis from their rest poses.
/// </summary>
public abstract class AnimatedSubParts
{
    protected AnimatedSubParts(GeneratedElement topElement, IEnumerable<GeneratedElement> branch, params CategoryType[] categories)
    {
        TopElement = topElement;
        Categories = categories.ToList();
        Candidates = branch.ToList();
    }

    public GeneratedElement TopElement { get; }
    public List<CategoryType> Categories { get; }

    /// <summary>The branch as it was when the character was prepared.</summary>
    protected List<GeneratedElement> Candidates { get; }

    /// <summary>The group's members: the category filter is applied again on every walk.</summary>
    public IEnumerable<GeneratedElement> Elements => Candidates.Where(e => Categories.Contains(e.CategoryType));

    /// <summary>Turns every live member by the angle about the vertical axis, from its rest pose.</summary>
    public virtual void Rotate(float angle)
    {
        foreach (var e in Elements)
            if (!e.IsRemoved && !e.isGettingRemoved) LegsAndArmsManager.RotateYAxis(e, angle);
    }

    /// <summary>Back to the rest pose.</summary>
    public void Reset() => Rotate(0f);
}

public sealed class NeckElements : AnimatedSubParts
{
    public NeckElements(GeneratedElement top, IEnumerable<GeneratedElement> branch) : base(top, branch, CategoryType.Neck) { }
}

public sealed class HeadElements : AnimatedSubParts
{
    public HeadElements(GeneratedElement top, IEnumerable<GeneratedElement> branch) : base(top, branch, CategoryType.Heads) { }
}

public sealed class EyesElements : AnimatedSubParts
{
    public EyesElements(GeneratedElement top, IEnumerable<GeneratedElement> branch) : base(top, branch, CategoryType.LeftEye, CategoryType.RightEye) { }
}

public sealed class TailsElements : AnimatedSubParts
{
    public TailsElements(GeneratedElement top, IEnumerable<GeneratedElement> branch) : base(top, branch, CategoryType.Tail) { }

    public override void Rotate(float angle) => base.Rotate(angle);
}
