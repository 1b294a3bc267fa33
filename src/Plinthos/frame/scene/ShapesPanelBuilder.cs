using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes.Meshes;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The shapes panel: on the editor screen, the rectangle that its camera draws the 3D previews into
/// (the overview, and the single-shape view with its previous, next and back buttons); in the scene,
/// far below the workshop, the previews' rows, the single-shape stand, the two panel cameras and the
/// family marker, all on the shapes layer that only the panel cameras draw and pick.
/// </summary>
public static class ShapesPanelBuilder
{
    public const string OverviewName = "ShapesCameraView";
    public const string SingleViewName = "SingleShapeView";
    public const string PreviousShapeButtonName = "PreviousShapeButton";
    public const string NextShapeButtonName = "NextShapeButton";
    public const string BackToAllShapesButtonName = "BackToAllShapesButton";
    public const string Root3DName = "ShapesPanel3D";
    public const string ShapesTransformName = "ShapesTransform";
    public const string ShapesContainerName = "ShapesContainer";
    public const string SingleShapeContainerName = "SingleShapeContainer";
    public const string ShapesCameraName = "ShapesCamera";
    public const string SingleShapeCameraName = "SingleShapeCamera";
    public const string FamilySignName = "FamilyOpenSign";

    /// <summary>Where the panel's 3D objects are: beyond the far plane of the main camera, which draws every layer.</summary>
    public static readonly Vector3 Root3DPosition = new(0f, -3000f, 0f);

    /// <summary>The panel camera's background: the dark grey of the buttons.</summary>
    public static readonly Color BackgroundColor = new(0.24f, 0.25f, 0.27f, 1f);

    // The overview camera sees four columns and about four rows at a time; rows scroll from 0 to 3.6.
    private const float CameraHeight = 1.55f;
    private const float CameraX = 0.45f;
    private const float OverviewFieldOfView = 60f;
    private const float ScrollBottom = 3.6f;

    // Landscape: the top of the panel's view (its grip stands above it) and its height, on the 720-high reference screen.
    private const float LandscapeTop = 200f;
    private const float LandscapeHeight = 436f;
    private static readonly float ReferenceHeight = ScreensBuilder.LandscapeReferenceResolution.Y;

    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var panel = m.ThreeDShapesGO.Transform;
        bool portrait = layout == ScreenLayout.Portrait;
        var size = portrait ? new Vector2(520f, 480f) : new Vector2(520f, LandscapeHeight);
        var anchor = portrait ? new Vector2(1f, 0f) : new Vector2(1f, 0.5f);
        var pivot = anchor;
        // Portrait: clear of the rows of buttons at the bottom and the column at the left. Landscape: clear of
        // the tool columns along the right edge (three where a mode shows its second buttons), and under the
        // info line and the selection's actions button, so no button stands over the panel.
        float toolColumns = UiKit.ButtonSide * 2f + UiKit.ButtonGap * 3f;
        float rightColumns = UiKit.ButtonSide * 3f + UiKit.ButtonGap * 2f;
        var position = portrait
            ? new Vector2(-UiKit.ButtonGap * 2f, toolColumns)
            : new Vector2(-rightColumns, -(LandscapeTop + LandscapeHeight * 0.5f - ReferenceHeight * 0.5f));

        var root = new GameObject(Root3DName) { Layer = Constants.ShapesLayerId };
        root.Transform.Position = Root3DPosition;
        var settings = root.AddComponent<ShapesPanelSettings>();
        var shapesTransform = Child(root.Transform, ShapesTransformName, Vector3.Zero);
        var container = Child(shapesTransform, ShapesContainerName, Vector3.Zero);
        settings.ShapesTransform = shapesTransform;
        settings.ShapesContainer = container;
        settings.SingleShapeContainerTransform = Child(root.Transform, SingleShapeContainerName, new Vector3(100f, 0f, 4f));
        settings.ShapesMaterial = PanelMaterial("Shapes", new Color(0.92f, 0.92f, 0.92f, 1f));
        settings.SelectedShapesMaterial = PanelMaterial("SelectedShapes", Constants.SelectedButtonColor);
        settings.SelectedFamilyShapesMaterial = PanelMaterial("SelectedFamilyShapes", Constants.BlueGreen);
        settings.FamilyOpenSignPrefab = FamilySign(root.Transform);

        var overviewCamera = PanelCamera(root.Transform, ShapesCameraName, new Vector3(CameraX, CameraHeight, 0f), OverviewFieldOfView);
        var singleCamera = PanelCamera(root.Transform, SingleShapeCameraName, new Vector3(100f, 0f, 0f), 30f);

        var overview = View(panel, OverviewName, anchor, pivot, position, size);
        var dragger = overview.GameObject.AddComponent<ShapesCameraDragger>();
        dragger.ShapesContainerTransform = container;
        dragger.ShapesCamera = overviewCamera;
        dragger.ShapesCameraRectTransform = overview;
        dragger.initialLocalY = 0f;
        dragger.maxTop = -0.1f;
        dragger.TopPosition = new Vector3(0f, -0.1f, 0f);
        dragger.maxBottom = ScrollBottom - 0.1f;
        dragger.BottomPosition = new Vector3(0f, ScrollBottom, 0f);
        dragger.ScrollThumb = ScrollBar(overview);

        var single = View(panel, SingleViewName, anchor, pivot, position, size);
        var singleDragger = single.GameObject.AddComponent<SingleShapesCameraDragger>();
        singleDragger.ShapesCamera = singleCamera;
        singleDragger.ShapesCameraRectTransform = single;
        float half = UiKit.ButtonSide * 0.5f + UiKit.ButtonGap;
        settings.PreviousShapeButtonGO = ArrowButton(single, PreviousShapeButtonName, new Vector2(0f, 0.5f), new Vector2(half, 0f), false,
            () => SingleShapeGenerator.Instance.ShowPreviousShape());
        settings.NextShapeButtonGO = ArrowButton(single, NextShapeButtonName, new Vector2(1f, 0.5f), new Vector2(-half, 0f), true,
            () => SingleShapeGenerator.Instance.ShowNextShape());
        var back = UiKit.IconButton(single.Transform, BackToAllShapesButtonName, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(UiKit.ButtonGap, -UiKit.ButtonGap), () => ShapesPanelActions.ShowOverview());
        // Four small squares: the overview of all shapes.
        for (int i = 0; i < 4; i++)
        {
            var square = UiKit.Stroke(back, BackToAllShapesButtonName + "Square" + (i + 1), new Vector2(0.36f + 0.28f * (i % 2), 0.36f + 0.28f * (i / 2)), 0.18f, true);
            square.RectTransform.SizeDelta = new Vector2(UiKit.ButtonSide * 0.18f, UiKit.ButtonSide * 0.18f);
        }
        // The created-model button, outside the overview against its top-left corner (inside it would cover the
        // first shape): the model used as a shape last becomes the shape again.
        var model = UiKit.IconButton(overview.Transform, FieldNames.CreateSpecificModelButton, new Vector2(0f, 1f), new Vector2(1f, 1f),
            new Vector2(-UiKit.ButtonGap, 0f), () => Plinthos.UI.ShapesButtonsGeneratorMB.Current.CreateModelPrefabButtonAction());
        var modelPicture = UiKit.Stretched(model.Transform, FieldNames.CreateSpecificModelButton + "Picture").AddComponent<Image>();
        modelPicture.PreserveAspect = true;
        modelPicture.RaycastTarget = false;
        var modelPictureRect = modelPicture.GameObject.GetComponent<RectTransform>();
        modelPictureRect.AnchorMin = new Vector2(Plinthos.UI.ButtonsIconsSetter.ModelPictureInset);
        modelPictureRect.AnchorMax = new Vector2(1f - Plinthos.UI.ButtonsIconsSetter.ModelPictureInset);
        settings.CreatedModelButtonGO = model.GameObject;
        settings.CreatedModelButtonImage = modelPicture;
        model.GameObject.SetActive(false);
        m.PrefabsPanelDragAndDrop = Grip(panel, anchor, position, size, portrait);
        m.PrefabsPanelScrollRect = dragger;
        // Both views stay active while the scene is built, so the field registry finds their buttons;
        // the panel shows one of them once it is opened.
        settings.OverviewView = overview.GameObject;
        settings.SingleView = single.GameObject;
    }

    public const string GripName = "ShapesPanelGrip";
    public const float GripHeight = 26f;

    // A bar along the top of the panel: dragging it moves the whole panel (both views and the bar).
    private static DragAndDrop Grip(Transform panel, Vector2 anchor, Vector2 position, Vector2 size, bool portrait)
    {
        var offset = portrait ? new Vector2(0f, size.Y) : new Vector2(0f, size.Y * 0.5f);
        var rect = UiKit.Placed(panel, GripName, anchor, new Vector2(1f, 0f), position + offset, new Vector2(size.X, GripHeight));
        var bar = rect.GameObject.AddComponent<Image>();
        bar.Color = BackgroundColor;
        bar.RoundedCorners = true;
        bar.CornerRadius = GripHeight * 0.4f;
        var lineRect = UiKit.Placed(rect.Transform, GripName + "Line", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 5f));
        var line = lineRect.GameObject.AddComponent<Image>();
        line.Color = new Color(0.75f, 0.76f, 0.78f, 1f);
        line.RoundedCorners = true;
        line.CornerRadius = 2.5f;
        line.RaycastTarget = false;
        var drag = rect.GameObject.AddComponent<DragAndDrop>();
        drag.m_transform = panel.GameObject.GetComponent<RectTransform>();
        return drag;
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent) { Layer = Constants.ShapesLayerId };
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    private static Material PanelMaterial(string name, Color color) => new(ShaderKind.Standard, name) { Color = color };

    // A small round marker in the family colour, beside the previews that stand for a whole family.
    private static GameObject FamilySign(Transform parent)
    {
        var sign = new GameObject(FamilySignName, parent) { Layer = Constants.ShapesLayerId };
        var renderer = sign.AddComponent<MeshRenderer>();
        renderer.Mesh = ShapeMeshes.Get("BallLOD");
        renderer.Material = PanelMaterial("FamilySign", Constants.BlueGreen);
        sign.SetActive(false);
        return sign;
    }

    private static Camera PanelCamera(Transform parent, string name, Vector3 localPosition, float fieldOfView)
    {
        var go = new GameObject(name, parent) { Layer = Constants.ShapesLayerId };
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = Quaternion.Identity;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 50f;
        camera.CullingMask = 1 << Constants.ShapesLayerId;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = BackgroundColor;
        camera.Depth = 2f;
        camera.Enabled = false;
        return camera;
    }

    // The rectangle the camera draws into: clear, but it takes the presses so they do not reach the scene.
    private static RectTransform View(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = UiKit.Placed(parent, name, anchor, pivot, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.Clear;
        return rect;
    }

    public const string ScrollBarName = "ShapesScrollBar";

    // A thin bar along the overview's right edge: the rows scroll, and its thumb shows where the view is in the list.
    private static RectTransform ScrollBar(RectTransform overview)
    {
        float width = 6f, inset = 6f;
        var track = UiKit.Placed(overview.Transform, ScrollBarName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-inset, 0f), new Vector2(width, 0f));
        track.AnchorMin = new Vector2(1f, 0f);
        track.AnchorMax = new Vector2(1f, 1f);
        track.OffsetMin = new Vector2(-inset - width, inset);
        track.OffsetMax = new Vector2(-inset, -inset);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = new Color(1f, 1f, 1f, 0.12f);
        trackImage.RoundedCorners = true;
        trackImage.CornerRadius = width * 0.5f;
        trackImage.RaycastTarget = false;
        var thumb = UiKit.Placed(track.Transform, ScrollBarName + "Thumb", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var thumbImage = thumb.GameObject.AddComponent<Image>();
        thumbImage.Color = new Color(0.75f, 0.76f, 0.78f, 1f);
        thumbImage.RoundedCorners = true;
        thumbImage.CornerRadius = width * 0.5f;
        thumbImage.RaycastTarget = false;
        return thumb;
    }

    // A chevron pointing right or left.
    private static GameObject ArrowButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, bool right, Action onClick)
    {
        var button = UiKit.IconButton(parent.Transform, name, anchor, new Vector2(0.5f, 0.5f), position, onClick);
        float x = right ? 0.45f : 0.55f, turn = right ? 1f : -1f;
        var upper = UiKit.Stroke(button, name + "Upper", new Vector2(x, 0.6f), 0.32f, true);
        upper.Transform.LocalRotation = QuaternionX.AngleAxis(-45f * turn, Vector3.UnitZ);
        var lower = UiKit.Stroke(button, name + "Lower", new Vector2(x, 0.4f), 0.32f, true);
        lower.Transform.LocalRotation = QuaternionX.AngleAxis(45f * turn, Vector3.UnitZ);
        return button.GameObject;
    }
}
