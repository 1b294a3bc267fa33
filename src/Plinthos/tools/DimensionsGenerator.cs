using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using Plinthos.UI;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Tools;

/// <summary>Whether the line of one axis is wanted.</summary>
public interface IEvaluator
{
    bool Evaluate(DimensionType dimension);
}

/// <summary>Every axis gets its line.</summary>
public sealed class AllwaysVisibleEvaluator : IEvaluator
{
    public bool Evaluate(DimensionType dimension) => true;
}

/// <summary>No axis keeps its line.</summary>
public sealed class ClearEvaluator : IEvaluator
{
    public bool Evaluate(DimensionType dimension) => false;
}

/// <summary>
/// The dimension graphics: while an element is turned or moved along an axis from its handles, or a parameter of
/// the selection is edited, thin lines of the axes' colours run through the element's rotation centre along the
/// axes concerned. A line is a pooled cube stretched to <see cref="Length"/> and <see cref="Side"/> across, on the
/// interface-buttons layer (drawn over the scene with the handles), hung under the element's pivot (or the
/// rotation-centre handles while they show) and named "Dim" + the axis. Nothing is kept between calls: lines are
/// found again by name.
/// </summary>
public sealed class DimensionsGenerator
{
    public const PrefabType DimensionPrefabType = PrefabType.Cube;
    public const string dimensionName = "Dim";
    public const float Side = 0.01f;
    public const float Length = 10000f;

    private static readonly DimensionType[] Axes = { DimensionType.X, DimensionType.Y, DimensionType.Z };

    private static readonly AppStatic<DimensionsGenerator> instanceSlot = new();
    private static DimensionsGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DimensionsGenerator Instance => instance ??= new DimensionsGenerator();

    private DimensionsGenerator() => CreationLog.Singleton(this);

    /// <summary>
    /// Shows the lines the evaluator wants on every active selected element when the current mode asks for dimension
    /// graphics; otherwise removes them. A call that shows lines makes new ones (it does not remove earlier ones).
    /// </summary>
    public void HandleDimensions(IEvaluator evaluator)
    {
        if (ShouldUpdateDimensions()) ForSelectedElements(evaluator);
        else ClearDimensionsGraphics();
    }

    /// <summary>Removes the lines of every axis from every selected element.</summary>
    public void ClearDimensionsGraphics() => ForSelectedElements(new ClearEvaluator());

    /// <summary>
    /// Removes the lines of every axis from one element, selected or not (a deselected element's lines go with its
    /// selection).
    /// </summary>
    public void ClearDimensionsGraphics(GeneratedElement element)
    {
        if (element?.MeshObject == null || element.MeshObject.IsDestroyed) return;
        foreach (var axis in Axes) HandleDimension(axis, element, false, axis, element.Position.RotationCenterWorldPosition);
    }

    /// <summary>
    /// Shows (<paramref name="on"/>) or removes the line or lines of one element for one dimension type: X, Y or Z
    /// one line; XZ the lines of X then Z, XYZ of all three, each along the element's own axis that stands for the
    /// displayed one. The lines pass through <paramref name="instantiationWorldPosition"/>.
    /// </summary>
    public void HandleDimension(DimensionType dimensionType, GeneratedElement element, bool on, DimensionType displayedType, Vector3 instantiationWorldPosition)
    {
        var source = element?.MeshObject;
        if (source == null || source.IsDestroyed)
        {
            Log.Error("source is null");
            return;
        }
        var visibility = Buttons3DVisibilitySetter.Instance;
        if (!on)
        {
            string name = GetName(dimensionType);
            DeleteDimension(source.Transform, name);
            if (visibility.ThreeD_UI != null) DeleteDimension(visibility.ThreeD_UI.Transform, name);
            return;
        }
        var holder = visibility.IsSetRotationCenterView() && visibility.RotationCenterButtons != null
            ? visibility.RotationCenterButtons.Transform
            : source.Transform.Parent;
        if (dimensionType is DimensionType.XZ or DimensionType.XYZ)
        {
            var shown = dimensionType == DimensionType.XZ ? new[] { DimensionType.X, DimensionType.Z } : Axes;
            foreach (var displayed in shown)
            {
                NewElementsOrientationComputer.Instance.GetOrComputeOrientationAndShowAxis(element, displayed, out var own, out _, false, false);
                InstantiateDimension(source, holder, own, displayed, instantiationWorldPosition);
            }
            return;
        }
        InstantiateDimension(source, holder, dimensionType, displayedType, instantiationWorldPosition);
    }

    /// <summary>
    /// The modes that draw dimension graphics: turning or moving along an axis from a handle, the create-mode
    /// update, editing the current parameter, or editing a parameter of the selection.
    /// </summary>
    public static bool ShouldUpdateDimensions() =>
        ToolModeTester.IsInRotateModeFromButton() || ToolModeTester.IsInMoveOnAxisModeFromButton() || ToolModeTester.isInUpdateInCreateMode
        || ToolModeTester.IsCurrentlyInUpdateCurrentParameterMode()
        || (ToolModeTester.isInUpdateSelectedElements && ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode);

    /// <summary>The active selected elements that have their shape object.</summary>
    public static List<GeneratedElement> GetObjectsToUpdate() =>
        SelectedElements.Instance.GetActiveSelectedElements().Where(e => e.MeshObject != null && !e.MeshObject.IsDestroyed).ToList();

    private void ForSelectedElements(IEvaluator evaluator)
    {
        var elements = GetObjectsToUpdate();
        if (elements.Count == 0) return;
        foreach (var axis in Axes)
            foreach (var element in elements)
                HandleDimensionsForElement(element, axis, evaluator);
    }

    private void HandleDimensionsForElement(GeneratedElement element, DimensionType axis, IEvaluator evaluator) =>
        HandleDimension(axis, element, evaluator.Evaluate(axis), axis, element.Position.RotationCenterWorldPosition);

    // A pooled cube, placed and stretched along one axis; a line that cannot be placed goes back to the pool.
    private static void InstantiateDimension(GameObject source, Transform holder, DimensionType dimensionType, DimensionType displayedType, Vector3 position)
    {
        var line = GOPooler.Instance.GetObject(DimensionPrefabType, Constants.UIButtonsLayerId, true);
        if (line == null) return;
        if (!UpdateTransform(line.Transform, source, holder, dimensionType, displayedType, position))
        {
            GOPooler.Instance.Recycle(line, DimensionPrefabType);
            return;
        }
        UpdateOtherParameters(line, displayedType);
    }

    // Every active object named so below the parent of the transform (the parent included) goes back to the pool,
    // so the lines of the sub-elements hanging below the element's pivot go too.
    private static void DeleteDimension(Transform transform, string name)
    {
        var top = transform.Parent ?? transform;
        var found = new List<GameObject>();
        var stack = new Stack<Transform>();
        stack.Push(top);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t.GameObject.ActiveSelf) continue;
            if (t.GameObject.Name == name) found.Add(t.GameObject);
            for (int i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
        foreach (var line in found) GOPooler.Instance.Recycle(line, DimensionPrefabType);
    }

    private static bool UpdateTransform(Transform line, GameObject source, Transform holder, DimensionType dimensionType, DimensionType displayedType, Vector3 position)
    {
        if (source.Transform.Parent == null)
        {
            Log.Error("UpdateTransform: parent is null");
            return false;
        }
        line.SetParent(holder ?? source.Transform.Parent, false);
        var sourcePosition = source.Transform.Position;
        if (Vector3Helpers.IsNan(sourcePosition))
        {
            Log.Error("UpdateTransform: source position is Nan. " + Format(sourcePosition, "0.0"));
            return false;
        }
        line.Position = position;
        var rotation = source.Transform.Rotation;
        if (float.IsNaN(rotation.X) || float.IsNaN(rotation.Y) || float.IsNaN(rotation.Z) || float.IsNaN(rotation.W))
        {
            Log.Error("UpdateTransform: source rotation is Nan. " + string.Format(CultureInfo.InvariantCulture, "({0:0.00}, {1:0.00}, {2:0.00}, {3:0.00})",
                rotation.X, rotation.Y, rotation.Z, rotation.W));
            return false;
        }
        DimensionType scaleType;
        if (MoveElementsReferentielManager.Instance.IsGlobalTranslateOrRotate())
        {
            line.Rotation = Quaternion.Identity;
            scaleType = displayedType;
        }
        else
        {
            line.LocalRotation = Quaternion.Identity;
            scaleType = dimensionType;
        }
        var handles = Buttons3DVisibilitySetter.Instance.ThreeD_UI;
        var handlesScale = handles != null ? handles.Transform.LocalScale : Vector3.One;
        float mean = (handlesScale.X + handlesScale.Y + handlesScale.Z) / 3f;
        var scale = mean * GetAxisLocalScaleNew(scaleType);
        if (Vector3Helpers.IsNan(scale))
        {
            Log.Error("UpdateTransform: axisLocalScale is Nan. " + Format(scale, "0.0"));
            return false;
        }
        line.LocalScale = scale;
        return true;
    }

    private static void UpdateOtherParameters(GameObject line, DimensionType displayedType)
    {
        line.Name = GetName(displayedType);
        var body = line.GetComponent<Rigidbody>();
        if (body != null) Component.DestroyImmediate(body);
        foreach (var collider in line.GetComponents<Collider>()) Component.DestroyImmediate(collider);
        var material = DimensionsManager.GetOverlayMaterial(displayedType);
        foreach (var renderer in line.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.Material = material;
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
            renderer.UseLightProbes = false;
        }
    }

    /// <summary>The local scale of a line along an axis: <see cref="Length"/> on it, <see cref="Side"/> across.</summary>
    public static Vector3 GetAxisLocalScaleNew(DimensionType dimensionType) => dimensionType switch
    {
        DimensionType.X => new Vector3(Length, Side, Side),
        DimensionType.Y => new Vector3(Side, Length, Side),
        DimensionType.Z => new Vector3(Side, Side, Length),
        _ => throw new NotImplementedException("not implemented for dimensionType " + dimensionType),
    };

    /// <summary>The name of the lines of an axis: "Dim" + "X", "Y" or "Z".</summary>
    public static string GetName(DimensionType dimensionType) => dimensionName + dimensionType;

    private static string Format(Vector3 v, string format) =>
        string.Format(CultureInfo.InvariantCulture, "({0:" + format + "}, {1:" + format + "}, {2:" + format + "})", v.X, v.Y, v.Z);
}
