using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters.Shapes.Families;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Parameters.Panel;

/// <summary>The single-shape view of the shapes panel: one preview of the browsed family's current member, with previous and next.</summary>
public sealed class SingleShapeGenerator
{
    private static readonly AppStatic<SingleShapeGenerator> instanceSlot = new();
    private static SingleShapeGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SingleShapeGenerator Instance => instance ??= new SingleShapeGenerator();

    private GameObject shapeGO;
    private PrefabType prefabType;

    private SingleShapeGenerator() => CreationLog.Singleton(this);

    /// <summary>The view's preview object, or null before the first <see cref="UpdateUI"/>.</summary>
    public GameObject ShapeGO => shapeGO;

    /// <summary>The shape shown.</summary>
    public PrefabType PrefabType => prefabType;

    /// <summary>Makes the preview again for the browsed family's current member.</summary>
    public void UpdateUI()
    {
        if (shapeGO != null) GOPooler.Instance.Recycle(shapeGO, prefabType);
        shapeGO = null;
        prefabType = ShapesFamiliesManager.Instance.GetPrefabType();
        var settings = ShapesGenerator.Settings;
        var go = GOPooler.Instance.GetObject(prefabType, Constants.ShapesLayerId, false);
        if (go == null) return;
        go.Name = prefabType.ToString();
        ColorPrefabsExecutor.UpdatePrefabColor(go, ColorPrefabsExecutor.SelectionType.Selected);
        if (settings?.SingleShapeContainerTransform != null) go.Transform.SetParent(settings.SingleShapeContainerTransform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        shapeGO = go;
        UpdateAngleAndScale();
    }

    /// <summary>Makes the preview again without changing the shape.</summary>
    public void RebuildShape() => UpdateUI();

    /// <summary>Every frame while shown: the preview turned and scaled as in the overview.</summary>
    public void UpdateAngleAndScale()
    {
        if (shapeGO == null) return;
        var prefab = PrefabsManager.Instance.GetPrefab(prefabType);
        shapeGO.Transform.LocalRotation = Quaternion.Identity;
        ShapesGenerator.RotateTransform(shapeGO.Transform, prefab);
        ShapesGenerator.UpdateScale(shapeGO.Transform, prefab);
    }

    public void ShowNextShape()
    {
        ShapesFamiliesManager.Instance.NextShape();
        ShowCurrentShape();
    }

    public void ShowPreviousShape()
    {
        ShapesFamiliesManager.Instance.PreviousShape();
        ShowCurrentShape();
    }

    private void ShowCurrentShape()
    {
        UpdateUI();
        ShapesPanelActions.PrefabButtonAction(prefabType);
        UpdateButtonsVisibility();
    }

    /// <summary>The previous button hides at the family's first member, the next button at its last.</summary>
    public void UpdateButtonsVisibility()
    {
        var settings = ShapesGenerator.Settings;
        settings?.PreviousShapeButtonGO?.SetActive(IsPreviousShapeVisible());
        settings?.NextShapeButtonGO?.SetActive(IsNextShapeVisible());
    }

    public bool IsPreviousShapeVisible() => !IsFirstShape();

    public bool IsNextShapeVisible() => !IsLastShape();

    public bool IsFirstShape() => ShapesFamiliesManager.Instance.IsFirstShape();

    public bool IsLastShape() => ShapesFamiliesManager.Instance.IsLastShape();
}
