using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Menus;

/// <summary>
/// A category given to an element (or taken from it) in the assign-category mode, as one step of the history:
/// the category is part of the creation, saved with it and read by play mode.
/// </summary>
public sealed class ElementCategoryCommand : Command
{
    private readonly int elementId;
    private readonly CategoryType previous, chosen;

    public ElementCategoryCommand(int elementId, CategoryType previous, CategoryType chosen) : base(ActionCommandType.Param)
    {
        this.elementId = elementId;
        this.previous = previous;
        this.chosen = chosen;
        WaitDuration = 0f;
    }

    public override bool Execute() => previous != chosen && Give(chosen);

    public override void UnExecute() => Give(previous);

    public override void ReExecute() => Give(chosen);

    private bool Give(CategoryType category)
    {
        var element = GeneratedElementsManager.Instance.GetElement(elementId, false);
        if (element == null || element.isRemoved) return false;
        element.CategoryType = category;
        ElementCategoryButtonsManager.ShowCategory(element);
        return true;
    }

    // Each choice is its own step.
    public override string SimilarityValue() => "ElementCategory" + GetHashCode();
}
