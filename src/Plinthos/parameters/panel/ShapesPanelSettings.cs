using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Parameters.Panel;

/// <summary>
/// The shapes panel's layout settings and scene objects: where the rows and previews sit, how they
/// turn, the objects that carry them, the marker of family representatives, the three preview
/// materials, and the previous and next buttons of the single-shape view. The values are the panel's
/// defaults unless the scene sets others; the sideways turn changes at run time.
/// </summary>
public class ShapesPanelSettings : BaseBehaviour
{
    /// <summary>Height of row 0.</summary>
    public float ShapesInitialVerticalShift = 5.74f;
    /// <summary>Height step from row to row.</summary>
    public float ShapesVerticalShift = -2.24f;
    /// <summary>Tilt step of the rows about X, degrees.</summary>
    public float ShapesLineXAngle;
    /// <summary>Distance of every row in front of the container.</summary>
    public float ShapesForwardDistance = 7.4f;
    /// <summary>X of the first preview of a row.</summary>
    public float ShapesHorizontalInitialShift = -2.55f;
    /// <summary>X step from preview to preview.</summary>
    public float ShapesHorizontalShiftSeparation = 1.9f;
    /// <summary>Y step from preview to preview within a row.</summary>
    public float ShapesVerticalShift2 = 0.2f;
    /// <summary>Base turn of the previews about their vertical axis, degrees.</summary>
    public float ShapesInitialLocalAngle = 23.6f;
    /// <summary>Turn added by the user's sideways drags, degrees (changes at run time).</summary>
    public float ShapesAdditionalAngle = 28f;
    /// <summary>Degrees of turn per pixel of sideways drag.</summary>
    public float ShapesSpeedAngle = -0.4f;
    /// <summary>Scale of the panel's root object once the previews are placed.</summary>
    public Vector3 ShapesTransformScale = new(1f, 0.8f, 1f);

    /// <summary>The panel's root object.</summary>
    public Transform ShapesTransform;
    /// <summary>Parent of the row objects (scrolling moves it).</summary>
    public Transform ShapesContainer;
    /// <summary>Parent of the single-shape preview.</summary>
    public Transform SingleShapeContainerTransform;
    /// <summary>Template of the marker shown next to family representatives.</summary>
    public GameObject FamilyOpenSignPrefab;
    public Material ShapesMaterial;
    public Material SelectedShapesMaterial;
    public Material SelectedFamilyShapesMaterial;
    /// <summary>The single-shape view's previous-shape button.</summary>
    public GameObject PreviousShapeButtonGO;
    /// <summary>The single-shape view's next-shape button.</summary>
    public GameObject NextShapeButtonGO;
    /// <summary>The overview's screen rectangle (shown while the overview is).</summary>
    public GameObject OverviewView;
    /// <summary>The single-shape view's screen rectangle with its buttons.</summary>
    public GameObject SingleView;
    /// <summary>The overview's created-model button: the model used as a shape last, picked again; shown once there is one.</summary>
    public GameObject CreatedModelButtonGO;
    /// <summary>The created-model button's picture: the model's.</summary>
    public Image CreatedModelButtonImage;

    // Each panel camera draws exactly while its view is shown: the views come and go with the editor
    // screen, the panel and the switch between overview and single view.
    protected override void LateUpdate()
    {
        SyncCamera(OverviewView);
        SyncCamera(SingleView);
    }

    private static void SyncCamera(GameObject view)
    {
        var dragger = view?.GetComponent<ShapesCameraDragger>();
        if (dragger?.ShapesCamera == null) return;
        bool shown = view.ActiveInHierarchy;
        if (dragger.ShapesCamera.Enabled != shown) dragger.ShapesCamera.Enabled = shown;
    }

    /// <summary>The panel's settings component of the current scene, or null when the scene has no shapes panel.</summary>
    public static ShapesPanelSettings Find() => SceneGraph.Current?.FindObjectsOfType<ShapesPanelSettings>(true).FirstOrDefault();
}
