using System.Numerics;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Files;

/// <summary>
/// Brings old creations into today's form while they load: the shape and kinematic numbering moved by one,
/// capsules widened, scales standardised, and everything halved in size for files before data version 3.
/// </summary>
public static class DataUpdaterBasedOnFileVersion
{
    /// <summary>Upgrades of the loaded elements, before they are instantiated.</summary>
    public static void UpdateDataBasedOnFileVersion(List<GeneratedElement> elements, string creationName, FileVersion version)
    {
        if (version >= FileVersion.V00006) return;
        foreach (var element in elements)
        {
            if (version < FileVersion.V00002)
            {
                element.PrefabType = (PrefabType)((int)element.PrefabType + 1);
                element.KinematicType = (KinematicType)((int)element.KinematicType + 1);
            }
            if (element.PrefabType == PrefabType.Capsule)
            {
                var s = element.StandardWorldScale;
                element.StandardWorldScale = new Vector3(s.X * 2f, s.Y, s.Z * 2f);
            }
            element.NotStandardScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(element.StandardWorldScale, element.PrefabType);
        }
    }

    /// <summary>Old files stored mesh scales: the records get standard scales back, right after the read.</summary>
    public static void UpdateData(SavedData savedData)
    {
        if (savedData?.Ges == null || FileVersionSetter.CurrentFileVersion > FileVersion.V00003) return;
        foreach (var record in savedData.Ges) PrefabHelpers.ReScaleFromUnStandardScaleToStardardScaleForOldData(record);
    }

    /// <summary>
    /// Halves every element in size and in distance from the origin, as if the whole creation were scaled by
    /// one half about the origin: top elements move halfway to it, sizes, local offsets and rotation-centre
    /// shifts are halved. Done on the elements before they get their scene objects, which then agree with it.
    /// </summary>
    public static void HalfSizeAndRotateModel(List<GeneratedElement> elements, bool shouldHalfSize, bool shouldRotate)
    {
        if (!shouldHalfSize) return;
        foreach (var element in elements)
        {
            element.Position.RotationCenterLocalPosition *= Constants.SizeCoeff;
            element.Position.RotationCenterShift *= Constants.SizeCoeff;
            element.StandardWorldScale *= Constants.SizeCoeff;
            element.NotStandardScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(element.StandardWorldScale, element.PrefabType);
        }
    }

    /// <summary>Camera and target positions of files up to <see cref="FileVersion.V00006"/> are halved.</summary>
    public static Vector3 ComputePosition(Vector3 position, FileVersion version) => version > FileVersion.V00006 ? position : position * Constants.SizeCoeff;
}
