using Plinthos.Engine.Core;
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Menus;

/// <summary>
/// A developer screen for measuring rendering cost: it fills the scene with a block of cubes and switches
/// one rendering parameter at a time on every element, while the frame counter shows the effect.
/// </summary>
public class PerformanceAnalyzer : BaseBehaviour
{
    public Dropdown parameterTypesToTestDropdown;
    public InputField valueToSet;
    public int GenerateOnX = 5, GenerateOnY = 5, GenerateOnZ = 5;
    public float spaceSizeBetweenCubes = 1f;

    protected override void Start()
    {
        if (parameterTypesToTestDropdown == null) return;
        parameterTypesToTestDropdown.ClearOptions();
        parameterTypesToTestDropdown.AddOptions(ParamUpdaterFactory.GetAllParamTypes());
    }

    /// <summary>GenerateOnX x GenerateOnY x GenerateOnZ cubes one spacing apart, starting one unit in front of the camera.</summary>
    public void CreateManyCubes()
    {
        Log.Info("CreateManyCubes");
        var camera = CameraControl.GetObjectHelper.Instance;
        var p = camera.GetMainCameraWorldPosition() + (camera.GetMainCameraTransform(true)?.Forward ?? Vector3.UnitZ);
        var generator = ObjectGenerator.Instance;
        // The pacing of a user's creation taps would let one cube through per call: the block is made at once.
        for (int i = 0; i < GenerateOnX; i++)
            for (int j = 0; j < GenerateOnY; j++)
                for (int k = 0; k < GenerateOnZ; k++)
                    generator.CreateGeneratedElement(PrefabType.Cube, 0, p + spaceSizeBetweenCubes * new Vector3(i, j, k), Quaternion.Identity, Vector3.One,
                        KinematicType.Fix, false, out _, false, -1, true, true, false, true);
    }

    public void SetParam()
    {
        if (int.TryParse(valueToSet?.Text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) UpdateAnalysedParam(value);
    }

    public void ResetParam() => UpdateAnalysedParam(0);

    public void UpdateAnalysedParam(int value) =>
        UpdateParam((ParamToTestType)(parameterTypesToTestDropdown?.Value ?? 0), value);

    public void UpdateParam(ParamToTestType paramType, int value) => ExecuteParamUpdaterOnAllObjects(ParamUpdaterFactory.Create(paramType), value);

    public static void ExecuteParamUpdaterOnAllObjects(IParamUpdater updater, int value)
    {
        var root = GeneratedElementsTransformGetter.Instance.GetGeneratedElementsTransform();
        if (root == null) return;
        foreach (var child in root.Children.ToList()) updater.Execute(child.GameObject, value);
    }
}
