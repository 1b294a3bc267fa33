using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools;

/// <summary>
/// One press of the create button with the line creation type: makes one element where the placement
/// rules put the targeted point, throws it in from beside the camera and, when it lands, selects it.
/// Only one such creation runs at a time; the guard clears 0.3 s after the throw started or at landing.
/// </summary>
public sealed class CreateLineExecutor : CurvedLinesInstantiator, IVector2Executor
{
    private static readonly AppStatic<float> nearCoeff = new(0.0005f);
    private static readonly AppStatic<bool> isCreatingFlag = new(false);

    /// <summary>Seconds after the throw starts before another creation may start.</summary>
    public const float CreatingGuardDuration = 0.3f;

    /// <summary>How near the start point a line being drawn counts as closed (the editor's tuning copies it every frame).</summary>
    public static float NearCoeff { get => nearCoeff.Value; set => nearCoeff.Value = value; }

    /// <summary>A creation is under way.</summary>
    public static bool isCreating { get => isCreatingFlag.Value; private set => isCreatingFlag.Value = value; }

    /// <summary>Id of the element this executor made.</summary>
    public int InstantiatedId;

    /// <summary>That element, or none when no creation ran.</summary>
    public GeneratedElement element;

    // Set for a line started by a press in the line mode: the help recorder gets its element, since no recorded
    // button step makes it again (the create button's own step does, so its lines are not recorded twice).
    private readonly bool recordsLine;

    public CreateLineExecutor(Vector2 screenPosition) : this(screenPosition, false) { }

    /// <param name="recordsLine">The line was started by a press in the line mode: its element is recorded for help lessons.</param>
    public CreateLineExecutor(Vector2 screenPosition, bool recordsLine)
    {
        this.recordsLine = recordsLine;
        if (isCreating) return;
        isCreating = true;
        if (!CreateElement(screenPosition)) EndOfCreateLineExecutor.EndOfCreationActions();
        element = currentObject?.element;
    }

    /// <summary>The work is done at construction.</summary>
    public void Execute(Vector2 click2D) { }

    public static void ResetIsCreating() => isCreating = false;

    private bool CreateElement(Vector2 screenPosition)
    {
        if (!InstantiationPositionGetter.Instance.GetInstantiationWorldPosition(screenPosition, out var position))
        {
            Log.Error("Cannot create because missing position");
            return false;
        }
        SelectedElements.Instance.DeselectSelectedElements(true);
        SetAsSelectionExecutor.ResetCurrentElementId();
        bool navigationView = Buttons3DVisibilitySetter.Instance.IsNavigationView();
        int id = CreateElementFromWorldPosition(position);
        ElementCubicSizeComputer.UpdateTopParentBoxSize(id);
        if (CreationTypesManager.Instance.CreationTypeIsSingle) SetModeAfterCreation(navigationView);
        return true;
    }

    internal static void SetModeAfterCreation(bool navigationView)
    {
        if (navigationView) ToolModeSelector.Instance.SetNavByClickMode();
        else ToolModeSelector.Instance.SetMouseMode(false, false, false);
    }

    private int CreateElementFromWorldPosition(Vector3 position)
    {
        if (!InstantiateObject(position, out int id, out var shape))
        {
            EndOfCreateLineExecutor.EndOfCreationActions();
            return id;
        }
        InstantiatedId = id;
        if (recordsLine) LessonEvents.Recorder.RecordElementCreationFromCreateAsLine(position, id, parentId);
        var landing = position;
        // A model lands where its box was put (standing on the floor), not at the point a small shape would take.
        var made = shape == PrefabType.CreatedModel ? GeneratedElementsManager.Instance.GetElement(id, false) : null;
        if (made?.PivotObject != null) landing = made.PivotObject.Transform.Position;
        else ShiftInstantiationPositionIfNeeded(ref landing, shape);
        CreateModeTransparentElementManager.Instance.ShowSoon();
        LerpInstantiationPositionAndEndOfInstantiation(landing, shape);
        EnergyManager.Instance.IsUsingEnergy();
        // The new element stands in the walkers' way at once, before the next bake builds it into the ground.
        var created = GeneratedElementsManager.Instance.GetElement(id, false);
        if (created != null && !created.IsMainlyTransparent() && !WillStartAutoMove(shape))
            ModelEvents.WithObstacles(o => o.AddNavMeshObstacle(id));
        return id;
    }

    private void LerpInstantiationPositionAndEndOfInstantiation(Vector3 landing, PrefabType shape)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(InstantiatedId, true, false))
        {
            Log.Error("element " + InstantiatedId + " not found");
            EndOfCreateLineExecutor.EndOfCreationActions();
            return;
        }
        var created = store.Elements[InstantiatedId];
        if (created.PivotObject == null)
        {
            Log.Error("Unexpected null pivot object for element " + InstantiatedId);
            created.SetElementAsRemovedDisconnectChildren(true, 0);
            EndOfCreateLineExecutor.EndOfCreationActions();
            return;
        }
        created.Position.TargetPosition = landing;
        created.Position.IsMoving = true;
        int id = InstantiatedId;
        ShootInstantiatedElement(created, landing, () => EndOfInstantiation(landing, id, shape, created));
        EditorState.Editor?.PlayAfterDelay(ResetIsCreating, CreatingGuardDuration);
    }

    // The element's own pivot flies in from beside the camera, with the throw sound, and lands at its place.
    private static void ShootInstantiatedElement(GeneratedElement created, Vector3 landing, Action onArrival)
    {
        if (UI.Bullets.ShooterManager.ShootInstantiatedElement(landing, () => onArrival(), created.PivotObject) != null) return;
        // Without the bullets' component nothing flies: the element is put in place at once.
        created.PivotObject.Transform.Position = landing;
        onArrival();
    }

    private static void EndOfInstantiation(Vector3 landing, int id, PrefabType shape, GeneratedElement e)
    {
        if (e == null)
        {
            Log.Error("element is null. instantiatedId: " + id + " prefabType: " + shape);
            return;
        }
        e.Position.IsMoving = false;
        if (e.IsActive)
        {
            SoundsController.Instance.PlayCreateSound();
            if (shape != PrefabType.CreatedModel) ToolModeNeighbours.ElementCreated?.Invoke();
            // On an element an animation turns, the flight aimed at where the tap met it; it lands where it was
            // made on it, which has turned on since.
            if (AnimationTurns.IsTurned(e.PivotObject.Transform)) e.PivotObject.Transform.LocalPosition = e.Position.RotationCenterLocalPosition;
            GEPositionHelpers.ResetPositionAndAngleFromTransforms(e, true);
            CameraControl.TargetManager.Instance.SetTargetedElementId(e.id);
            if (WillStartAutoMove(shape)) ToolModeNeighbours.StartWalkingOnNextFreeFrame?.Invoke(e);
        }
        EndOfCreateLineExecutor.EndOfCreationActions();
        if (CreationTypesManager.Instance.CreationTypeIsSingle)
        {
            int touched = SetAsSelectionExecutor.CurrentElementId;
            if ((touched == -1 || touched == e.id) && e.IsActive) e.Select(true, true);
            InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        }
    }

    /// <summary>A model placed on the 3D world's ground, of a category that moves by itself, walks off once it has landed.</summary>
    public static bool WillStartAutoMove(PrefabType prefabType) =>
        prefabType == PrefabType.CreatedModel && EditorState.Is3DWorldGroundDisplayed && (ToolModeNeighbours.PlacedModelMayWalk?.Invoke() ?? false);

    // ---- sizes of the next element, measured on the preview

    public static float GetInstantiationSizeOnDim(DimensionType dimensionType)
    {
        var size = CreateModeTransparentElementManager.Instance.GetSize();
        return dimensionType switch
        {
            DimensionType.X => size.X,
            DimensionType.Z => size.Z,
            _ => size.Y,
        };
    }

    public static float GetInstantiationSizeOnDim(Vector3 direction) =>
        GetInstantiationSizeOnDim(CreateModeRotationManager.Instance.GetDimensionType(direction));

    public static float GetInstantiationSizeOnY() =>
        GetInstantiationSizeOnDim(CreateModeRotationManager.Instance.GetDimensionTypeTowardWorldUp());

    public static float GetSizeOnY(PrefabType prefabType) => GetInstantiationSizeOnY();

    public static Vector3 GetInstationtionShift(PrefabType prefabType) =>
        prefabType == PrefabType.CreatedModel
            ? FromElementInstantiationPositionGetter.Instance.HitNormalDirection * (GetSizeOnY(prefabType) / 2f - GetInstantiationSizeOnY() / 2f)
            : Vector3.Zero;

    public static void ShiftInstantiationPositionIfNeeded(ref Vector3 position, PrefabType prefabType) => position += GetInstationtionShift(prefabType);
}
