using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Menus;
using Plinthos.Play;

namespace Plinthos.Model;

/// <summary>
/// One element of a creation: an id, a parent id in the creation's tree, a category, and the state that
/// editing, undo, saving and play mode read and change. Its placement, size, colour and highlight live
/// in companion objects made with it. In the scene it is carried by two objects it references but does
/// not own: the pivot (an empty node at the real centre carrying rotation and rigid body, under which
/// the mesh object and the children's pivots hang) and the mesh object (the scaled shape instance), so
/// a parent's size never scales its children.
/// </summary>
public sealed partial class GeneratedElement : IIdable
{
    /// <summary>The alpha ceiling of an element shown see-through.</summary>
    public const float OpacityPercentage = 0.5f;

    /// <summary>Deepest level counted by <see cref="GetLevel"/>.</summary>
    public const int MaxLevel = 150;

    private static readonly CategoryType[] SkipShadowsAlso = { CategoryType.Floors };

    /// <summary>Categories whose elements never cast shadows.</summary>
    public static readonly IReadOnlyList<CategoryType> skipShadowsAlso = SkipShadowsAlso;

    /// <summary>The layers on which an element counts as shown: user-guide model, elements, moving elements.</summary>
    public static readonly IReadOnlyList<int> visibleLayers = new[]
    {
        Constants.ModelGeneratedElementLayerId, Constants.GeneratedElementLayerId, Constants.MovingGeneratedElementLayerId,
    };

    private static readonly AppStatic<bool> skipUpdateSelectedElements = new(false);

    /// <summary>
    /// True only while selecting pushes the element's shape and colour into the editor parameters, so that
    /// those parameter changes are not pushed back onto the selection.
    /// </summary>
    public static bool SkipUpdateSelectedElements { get => skipUpdateSelectedElements.Value; set => skipUpdateSelectedElements.Value = value; }

    /// <summary>A test on one element, used by the parent-chain searches.</summary>
    public delegate bool IsGeneratedElement(GeneratedElement element);

    public int id;
    public ParentGroup ParentGroup;
    public AngleUpdater AngleUpdater;
    public PositionUpdater Position;
    public ParametersUpdater ParametersUpdater;
    public bool isAnimating;
    public List<int> animationIds;
    public GeneratedElementHighlighter Highlighter;
    public string ModelName;
    public bool IsModel;
    public Quaternion savedWorldAngle;
    public Quaternion StartDragAngle;
    public Vector3 StartDragPosition;
    public Quaternion StartDragLocalAngle;
    public Vector3 StartDragLocalPosition;
    public Vector3 StartDragStandardScale;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public CategoryType CategoryType;
    public AnimationsManager AnimationsConfiguration;
    public DimensionType dimensionType1;
    public int sense;
    public int sense2;
    public GeneratedElement TopParent;
    public GameObject PivotObject;
    /// <summary>The shape's scene object; a new one is noted for the see-through record.</summary>
    public GameObject MeshObject
    {
        get => meshObject;
        set
        {
            if (ReferenceEquals(meshObject, value)) return;
            meshObject = value;
            SeeThroughRecord.Note(this);
        }
    }
    private GameObject meshObject;
    public GameObject RotationCenterHelper;
    public GameObject LabelObject;
    public RectTransform LabelRect;
    public bool isGettingRemoved;
    /// <summary>Soft-deleted; a change is noted for the see-through record.</summary>
    public bool isRemoved
    {
        get => removed;
        set
        {
            if (removed == value) return;
            removed = value;
            SeeThroughRecord.Note(this);
        }
    }
    private bool removed;
    public bool IsADuplicate;
    public bool IsHelpElement;
    public bool IsUserGuidedElement;
    public int DuplicateSideId;
    public List<GeneratedElement> removedChildren;

    // The store index this element is in, its place in the store's order and its grid cell.
    internal ElementsIndex Index;
    internal int IndexOrder;
    internal (int, int, int) IndexCell;

    public GeneratedElement()
    {
        animationIds = new List<int>();
        removedChildren = new List<GeneratedElement>();
        ParentGroup = new ParentGroup(this);
        AngleUpdater = new AngleUpdater(this);
        Position = new PositionUpdater(this);
        ParametersUpdater = new ParametersUpdater(this);
        Highlighter = new GeneratedElementHighlighter(this);
    }

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    int IIdable.Id() => id;

    public int Id { get => id; set => id = value; }

    public bool IsAnimating { get => isAnimating; set => isAnimating = value; }
    public DimensionType DimensionType { get => dimensionType1; set => dimensionType1 = value; }
    public int Sense { get => sense; set => sense = value; }
    public int Sense2 { get => sense2; set => sense2 = value; }
    public bool IsSelected { get => isSelected; set => isSelected = value; }

    // The elements of this app marked selected, counted as the marks are set and cleared: while none is, the
    // selection's questions are answered without walking the store. Each element remembers the count it was
    // counted in, so a mark cleared after the app was replaced touches the new app's count not at all.
    private static readonly AppStatic<System.Runtime.CompilerServices.StrongBox<int>> markedSelected = new(null);
    private System.Runtime.CompilerServices.StrongBox<int> countedIn;

    /// <summary>The selection mark; selecting and deselecting set it (<see cref="Select"/>, <see cref="Deselect"/>).</summary>
    public bool isSelected
    {
        get => countedIn != null;
        set
        {
            if (value == (countedIn != null)) return;
            if (value)
            {
                countedIn = markedSelected.Value ??= new System.Runtime.CompilerServices.StrongBox<int>();
                countedIn.Value++;
            }
            else
            {
                countedIn.Value--;
                countedIn = null;
            }
        }
    }

    /// <summary>Whether any element of this app carries the selection mark (removed ones too); false means none does.</summary>
    public static bool AnyMarkedSelected => markedSelected.Value?.Value > 0;
    public bool IsGettingRemoved { get => isGettingRemoved; set => isGettingRemoved = value; }
    public bool IsRemoved { get => isRemoved; set => isRemoved = value; }
    public bool IsActive => !isRemoved;

    // ---- guarded properties

    /// <summary>Stored without any check: re-parenting with its checks is <see cref="ParentGroup.UpdateParentElement"/>.</summary>
    public int ParentId { get => ParentGroup.ParentId; set => ParentGroup.ParentId = value; }

    /// <summary>The stored shape kind; changing the shape in the scene is <see cref="ParametersUpdater.SetPrefab"/>.</summary>
    public PrefabType PrefabType { get => ParametersUpdater.PrefabType; set => ParametersUpdater.PrefabType = value; }

    public Quaternion LocalAngle
    {
        get => AngleUpdater.LocalAngle;
        set
        {
            if (Vector3Helpers.IsNan(value)) Vector3Helpers.ThrowIfNan(value, "value for elementId " + id + ".");
            AngleUpdater.LocalAngle = value;
        }
    }

    public Quaternion WorldAngle
    {
        get => AngleUpdater.WorldAngle;
        set
        {
            if (Vector3Helpers.IsNan(value)) Vector3Helpers.ThrowIfNan(value, "value for elementId " + id + ".");
            AngleUpdater.WorldAngle = value;
        }
    }

    public Color Color { get => ParametersUpdater.Color; set => ParametersUpdater.Color = value; }

    public KinematicType KinematicType { get => ParametersUpdater.KinematicType; set => ParametersUpdater.KinematicType = value; }

    /// <summary>The size the user edits and files keep; NaN and near-zero components are refused with a log line.</summary>
    public Vector3 StandardWorldScale
    {
        get => ParametersUpdater.StandardWorldScale;
        set
        {
            if (!IsAcceptableScale(value)) return;
            ParametersUpdater.StandardWorldScale = value;
        }
    }

    /// <summary>The mesh object's local scale; NaN and near-zero components are refused with a log line.</summary>
    public Vector3 NotStandardScale
    {
        get => ParametersUpdater.NotStandardLocalScale;
        set
        {
            if (!IsAcceptableScale(value)) return;
            ParametersUpdater.NotStandardLocalScale = value;
        }
    }

    private bool IsAcceptableScale(Vector3 value)
    {
        if (Vector3Helpers.IsNan(value))
        {
            Log.Error("value for elementId " + id + " is Nan: " + Vector3Helpers.VectorToString2(value));
            return false;
        }
        if (Vector3Helpers.IsAnyValueNull(value, Vector3Helpers.Epsilon))
        {
            Log.Error("unexpected null value : " + GraphicObjectsToString.VectorToString(value, "0.0000", false) + " for element " + id);
            return false;
        }
        return true;
    }

    public float GetStandardWorldScaleOnDimension(DimensionType dimensionType)
    {
        var scale = StandardWorldScale;
        if (Vector3Helpers.IsNan(scale)) Vector3Helpers.ThrowIfNan(scale, "StandardWorldScale for elementId " + id + ".");
        switch (dimensionType)
        {
            case DimensionType.X: return scale.X;
            case DimensionType.Y: return scale.Y;
            case DimensionType.Z: return scale.Z;
            default:
                Log.Error("GetStandardWorldScaleOnDimension not defined for " + dimensionType + " for element " + id);
                return 1f;
        }
    }

    // ---- shape queries

    public bool IsInvisiblePrefab => PrefabType is PrefabType.Undefined or PrefabType.Invisible;

    public bool IsACapsule() => PrefabType == PrefabType.Capsule;

    public bool IsAnExactCube()
    {
        var s = StandardWorldScale;
        return PrefabType == PrefabType.Cube && s.X == s.Y && s.X == s.Z;
    }

    public bool IsInvisiblePrefabAndContains1Child() => IsInvisiblePrefab && GetActiveChildren().Take(2).Count() == 1;

    public bool IsSingleChildWithoutChildren()
    {
        var first = GetActiveChildren().FirstOrDefault();
        if (first == null)
        {
            Log.Error("Unexpected no children");
            return false;
        }
        return !first.HasChildren();
    }

    public bool IsInvisiblePrefabAndContains1ChildWithoutSubChildren() => IsInvisiblePrefabAndContains1Child() && IsSingleChildWithoutChildren();

    /// <summary>A top-level group node: invisible, a top element, with at least one active child.</summary>
    public bool IsInvisibleParent() => IsInvisiblePrefab && IsATopParent() && HasChildren();

    public bool IsInvisibleWithoutChildren() => IsInvisiblePrefab && !HasChildren();

    public bool IsMainlyTransparent()
    {
        if (IsADuplicate) return false;
        var color = IsInvisiblePrefab && HasChildren() ? GetColorOfFirstNotInvisibleChild() : Color;
        return color.A < Constants.MainlyTransparentAlphaLimit;
    }

    /// <summary>The colour of the first visible element found by walking down first children from here.</summary>
    public Color GetColorOfFirstNotInvisibleChild()
    {
        var current = GetActiveChildren().FirstOrDefault();
        if (current == null) return Color;
        // The store keeps the tree free of loops, but a damaged one must not hang the editor.
        for (int steps = 0; steps < GeneratedElementsManager.CheckLoopMaxCount && current.IsInvisiblePrefab; steps++)
        {
            var next = current.GetActiveChildren().FirstOrDefault();
            if (next == null) break;
            current = next;
        }
        return current.Color;
    }

    // ---- checks and text

    /// <summary>Raises for a negative id or parent id; <paramref name="i"/> is the caller's index of the element.</summary>
    public void CheckIds(int i)
    {
        if (id < 0) throw new Exception("CheckGeneratedElement: element " + i + " has a negative Id: " + id);
        if (ParentId < 0) throw new Exception("CheckGeneratedElement: element " + i + ", id: " + id + " has a negative ParentId: " + ParentId);
    }

    public override string ToString()
    {
        string go1Name = PivotObject != null ? PivotObject.Name : "GO1 is null";
        string go2Name = MeshObject != null ? MeshObject.Name : "GO2 is null";
        string go1Scale = PivotObject != null ? Vector3Helpers.VectorToString2(PivotObject.Transform.LocalScale) : "GO1 not defined";
        string go2Scale = MeshObject != null ? Vector3Helpers.VectorToString2(MeshObject.Transform.LocalScale) : "GO2 not defined";
        return " Id: " + id + ", IsRemoved: " + isRemoved + ", GO1 name: " + go1Name + ", GO2 name: " + go2Name + ", ParentId: " + ParentId
            + ", IsGettingRemoved: " + isGettingRemoved + ", PrefabType: " + PrefabType + ", IsSelected: " + isSelected + ","
            + "\n" + Position + "\n" + AngleUpdater
            + "\n, StandardWorldScale: " + SafeText(ParametersUpdater.StandardWorldScaleUnchecked)
            + ", NotStandardScale: " + SafeText(ParametersUpdater.NotStandardLocalScaleUnchecked)
            + ", GO1LocalScale: " + go1Scale + ", GO2LocalScale: " + go2Scale;
    }

    private static string SafeText(Vector3 v) => Vector3Helpers.VectorToString2(v);
}
