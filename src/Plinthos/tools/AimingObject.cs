using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The aim: one scene object standing for the next element in front of the camera, with the shape, size, angle
/// and colour of the editor's parameters, the aimed screen point and the aiming depth. It is never drawn: its
/// renderers and its cross are switched off every frame.
/// </summary>
public class AimingObject : BaseBehaviour
{
    /// <summary>Transparency of the aiming shape at start, in percent.</summary>
    public const int InitTransparency = 70;

    /// <summary>Only the scene's one aiming object acts at activation and every frame.</summary>
    public bool IsAimingObject;

    private AimingObjectPosition position;
    private AimingObjectDepth depth;

    /// <summary>The shape object that shows the next element (replaced when the shape changes).</summary>
    public GameObject AimingPrefab;

    /// <summary>The aiming cross.</summary>
    public GameObject AimingCross;

    public AimingObjectPosition Position => position ??= new AimingObjectPosition(this);

    public AimingObjectDepth Depth => depth ??= GameObject?.GetComponent<AimingObjectDepth>();

    public DimensionType DimensionType { get; set; }

    public int Sense { get; set; }

    /// <summary>The aiming shape's main colour.</summary>
    public Color Color { get; private set; } = Color.White;

    protected override void Start()
    {
        if (!IsAimingObject) return;
        SetColor();
        SetSizeOnAimingPrefabFromParams(false);
        SetTransparency(InitTransparency);
        ToolModesManager.Instance.ClearPreviousToolMode();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    protected override void Update()
    {
        if (IsAimingObject) AimingObjectsVisibility.Instance.HandleVisibility(GameObject);
    }

    /// <summary>Colours the aiming shape with the colour parameter.</summary>
    public void SetColor() => SetColor(ParametersValuesManager.Instance.GetColorValue());

    public void SetColor(Color color)
    {
        Color = color;
        var renderer = AimingPrefab?.GetComponent<MeshRenderer>();
        if (renderer?.Material != null) renderer.Material.Color = color.WithAlpha(renderer.Material.Color.A);
    }

    /// <summary>The aiming shape takes the size parameter; a zero component changes nothing.</summary>
    public void SetSizeOnAimingPrefabFromParams(bool show)
    {
        var size = ParametersValuesManager.Instance.GetNotStandardSize();
        Vector3Helpers.ThrowIfNan(size, "notStandardSize");
        if (MathF.Abs(size.X) < 0.0001f || MathF.Abs(size.Y) < 0.0001f || MathF.Abs(size.Z) < 0.0001f)
        {
            Log.Error("unexpected null value notStandardSize: " + size);
            return;
        }
        if (AimingPrefab != null) AimingPrefab.Transform.LocalScale = size;
        if (show) AimingObjectsVisibility.Instance.KeepAimingObjectVisible(0f);
    }

    /// <summary>The aim turns to the angle parameter; a NaN angle changes nothing.</summary>
    public void SetAngle(bool show)
    {
        var angle = ParametersValuesManager.Instance.GetWorldAngleValue();
        if (float.IsNaN(angle.X) || float.IsNaN(angle.Y) || float.IsNaN(angle.Z) || float.IsNaN(angle.W))
        {
            Log.Error("angle is Nan " + string.Join(", ", new[] { angle.X, angle.Y, angle.Z, angle.W }.Select(v => v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture))));
            return;
        }
        Transform.Rotation = angle;
        if (show) AimingObjectsVisibility.Instance.KeepAimingObjectVisible(0f);
    }

    /// <summary>The aiming shape becomes the given shape at the current standard size; it stays hidden and without colliders.</summary>
    public void SetPrefab(PrefabType prefabType)
    {
        var shape = AimingPrefab;
        if (!PrefabConverter.Instance.ConvertPrefab(ParametersValuesManager.Instance.GetStandardSizeValue(), Transform, ref shape, prefabType, -1, null, false))
            return;
        AimingPrefab = shape;
        if (AimingPrefab == null) return;
        AimingPrefab.SetActive(false);
        DisableColliders();
    }

    private void DisableColliders()
    {
        foreach (var collider in AimingPrefab.GetComponentsInChildren<Engine.Physics.Collider>(true)) collider.Enabled = false;
    }

    public void SetTransparency(int percent) => AimingObjectsVisibility.Instance.SetTransparency(this, percent);

    /// <summary>Creates an element where the aim points (the create button's way).</summary>
    public void CreateElementOnCurrentAimingPosition() =>
        Commands.Creation.CreateElementsFactory.Instance.CreateCreateElementCommand(Position.Click2D, true);
}
