using System.Numerics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

namespace Plinthos.Tests.Shapes;

/// <summary>Elements made by the real element generator, without the creation tool's rate and placement checks.</summary>
internal static class ShapeElements
{
    public static int Make(PrefabType shape, int parentId, Vector3 position, Vector3 size) =>
        ObjectGenerator.Instance.CreateGeneratedElement(shape, parentId, position, Quaternion.Identity, size, KinematicType.Fix,
            false, out _, false, -1, false, false, false, true);

    public static GeneratedElement Element(int id) => GeneratedElementsManager.Instance.GetElement(id, false);
}
