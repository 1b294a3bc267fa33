using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// The parent group new fixed elements are created under: a node on an element and a number of levels up
/// from it. It designates the trunk after creation and after every re-initialisation.
/// </summary>
public sealed class ParentElementParameter : TParameter<SelectedNode>
{
    private static readonly AppStatic<SelectedNode> defaultSelectedNodeSlot = new();
    private static SelectedNode defaultSelectedNode { get => defaultSelectedNodeSlot.Value; set => defaultSelectedNodeSlot.Value = value; }

    /// <summary>The one node shared as the kind's default.</summary>
    public static SelectedNode DefaultSelectedNode =>
        defaultSelectedNode ??= AppScope.Track(new SelectedNode(false), () => defaultSelectedNode = null);

    public ParentElementParameter()
        : base(ParameterType.ParentElement, "ParentParameterButtonB", "ParentParameterButtonR", ActionType.SetParentElement,
            DefaultSelectedNode, SoundType3D.ParentElement, "NoText", false, true, true, true, true, false, false)
    {
        Value = new SelectedNode(false);
    }

    public override void Reinit()
    {
        base.Reinit();
        Value = new SelectedNode(false);
        Value.SetTouchedElement(Constants.TrunkId);
        SetNewParentElement(Constants.TrunkId, false);
    }

    /// <summary>
    /// Points the node at the element, which becomes the parent group new fixed elements are created under.
    /// The selected elements keep their parents: they change only through the parenting commands.
    /// </summary>
    public void SetNewParentElement(int newParentElementId, bool updateSelectedElements)
    {
        if (Value == null) throw new Exception("SetNewParentElement - Value is null");
        Value.SetTouchedElement(newParentElementId);
    }

    /// <summary>The touch was released.</summary>
    public void Release() => Value?.ReleaseButton();

    /// <summary>Designates the parent of the designated element; nothing on the trunk.</summary>
    public override void Up()
    {
        if (Value == null || Value.GetElementId() == Constants.TrunkId) return;
        Value.LevelUp();
    }

    /// <summary>Designates one level lower.</summary>
    public override void Down() => Value?.LevelDown();

    public override bool UseHighlightSelectedElement() => false;

    public override List<string> GetSpecificButtons() => new();
}
