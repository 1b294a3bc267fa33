using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.CameraControl;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Help;

/// <summary>The scene at the start of a help lesson: camera, view target, editor settings and elements.</summary>
public sealed class AnimationInitialState
{
    public CameraData CameraData;
    public TargetData TargetData;
    public ParametersData ParametersData;
    public List<E> Ges = new();

    /// <summary>A state whose four members are copies of this one's.</summary>
    public AnimationInitialState Clone() => new()
    {
        CameraData = CameraData?.Clone(),
        TargetData = TargetData?.Clone(),
        ParametersData = ParametersData?.Clone(),
        Ges = EHelpers.Clone(Ges) ?? new List<E>(),
    };

    /// <summary>A snapshot of the editor now (the recorder's starting point); null, after an error line, when the elements cannot be converted.</summary>
    public static AnimationInitialState SaveInitialState()
    {
        List<E> ges;
        bool converted;
        try
        {
            converted = new SavedDataGenerator().GenerateElementsDataToGes(false, out _, out ges);
        }
        catch (Exception ex)
        {
            Log.Error("fail to save initial state " + ex.Message);
            return null;
        }
        if (!converted || ges == null)
        {
            Log.Error("fail to save initial state");
            return null;
        }
        var target = TargetManager.Instance;
        return new AnimationInitialState
        {
            CameraData = SceneGraph.Current?.FindObjectOfType<MainCamera>()?.GetCameraData(),
            TargetData = new TargetData { Position = target.GetTargetPosition(), TargetedElementId = target.GetFirstTargetedElementId() },
            ParametersData = ConfigurationManager.Instance.GetConfigurationData().ParametersData.Clone(),
            Ges = ges,
        };
    }
}
