using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Play;

/// <summary>
/// Makes the world's life spread or thin out: below <see cref="MaxElements"/> elements every element gets a small
/// copy near it; from that number on, every other element is removed and the rest are copied. Nothing starts it
/// yet; it is kept for the growing-world feature.
/// </summary>
public sealed class LifeInstantiator
{
    public const int MaxElements = 40;
    /// <summary>How far from its source a copy is put.</summary>
    public const float Distance = 1.5f;
    /// <summary>How much one colour channel of a copy differs from its source.</summary>
    public const float ColorVariation = 0.2f;

    private static readonly AppStatic<LifeInstantiator> instanceSlot = new();
    private static LifeInstantiator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LifeInstantiator Instance => instance ??= new LifeInstantiator();

    private LifeInstantiator() => CreationLog.Singleton(this);

    /// <summary>One pass over the active elements, in store order.</summary>
    public void Instantiate()
    {
        var elements = GeneratedElementsManager.Instance.GetActiveElements().ToList();
        for (int i = 0; i < elements.Count; i++)
        {
            Log.Info("i: " + i);
            if (elements.Count < MaxElements || i % 2 == 1) Instantiate(elements[i]);
            else elements[i].SetElementAsRemovedAndRemoveHisChildren(true, 0, true);
        }
    }

    /// <summary>
    /// A copy of the element's shape at the standard size, turned at random about the vertical, on the ground
    /// 1.5 m from it in a random direction; its colour the source's with one channel moved by 0.2. Null when
    /// there is no ground there or the copy could not be made.
    /// </summary>
    public GeneratedElement Instantiate(GeneratedElement sourceElement)
    {
        if (sourceElement == null) return null;
        var scratch = ScratchTransformHelper.Instance.GetTransform();
        scratch.Position = sourceElement.Position.RealCenterWorldPosition;
        scratch.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, EngineRandom.Range(0, 360) * MathF.PI / 180f);
        var ahead = scratch.Position + scratch.Forward * Distance;
        if (!TerrainPositionHelper.GetPositionOnTerrainContact(new Vector3(ahead.X, Constants.MaxHeight, ahead.Z), false, out _, out var contact)) return null;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, EngineRandom.Range(0, 360) * MathF.PI / 180f);
        int id = RandomInstantiator.CreateElement(sourceElement.PrefabType, contact, rotation, Constants.DefaultSizeV3, out _);
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false))
        {
            Log.Error("Instantiation Error");
            return null;
        }
        var copy = store.GetElement(id, false);
        copy.SetColor(RandomColorHelpers.ComputeRandomColor(sourceElement.Color, ColorVariation));
        Log.Info("Instantiated element: " + id);
        return copy;
    }
}
