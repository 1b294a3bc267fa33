/*
 * Decides which named sound entry each effect uses. GetSound returns the effect's own name when
 * ownName lists it and the shared "Tick" in other cases, so AllSoundNames covers each name
 * GetSound can return. Both read the same set, which keeps the two in step when an effect is added
 * to it.
 */
using Plinthos.Engine.Core;

namespace Plinthos.UI.Sounds;

/// <summary>Which sound entry each effect plays.</summary>
public static class SoundsDefinition
{
    /// <summary>Effects that always restart, even while their sound still plays.</summary>
    public static readonly IReadOnlyList<SoundType3D> SoundsPlayedDirectly = new[] { SoundType3D.Instantiation, SoundType3D.Delete, SoundType3D.Prefab };

    /// <summary>
    /// The enum member's spelling is the entry name, so renaming a member also changes the name
    /// that GetSound and AllSoundNames give.
    /// </summary>
    private static readonly HashSet<SoundType3D> ownName = new()
    {
        SoundType3D.Instantiation, SoundType3D.Delete, SoundType3D.Select, SoundType3D.DragPosition, SoundType3D.DragSize, SoundType3D.DragAngle,
        SoundType3D.Color, SoundType3D.Prefab, SoundType3D.Paint, SoundType3D.Deselect, SoundType3D.ResizeSwitch, SoundType3D.CenterView,
        SoundType3D.DailyReward, SoundType3D.ChangeParent, SoundType3D.SetDefaultParent, SoundType3D.ResetParent, SoundType3D.ShootBullet,
        SoundType3D.ShootPaintBall, SoundType3D.ThrowElement, SoundType3D.EnergyRefill, SoundType3D.EnergyLow, SoundType3D.EnergyOutOfEnergy,
        SoundType3D.EnergyToolSoundWithoutEnergy, SoundType3D.PaintImpact, SoundType3D.EnergyRefillToMax, SoundType3D.CreationLoaded,
        SoundType3D.CreationSaved, SoundType3D.PlayABitOfEnergyRefill, SoundType3D.Step,
    };

    /// <summary>Every sound entry name, "Tick" first.</summary>
    public static IEnumerable<string> AllSoundNames => new[] { "Tick" }.Concat(ownName.Select(s => s.ToString()));

    /// <summary>
    /// Unlisted effects, NoSound among them, are logged and still get "Tick", so the result is
    /// never null.
    /// </summary>
    public static string GetSound(SoundType3D soundType)
    {
        if (ownName.Contains(soundType)) return soundType.ToString();
        if (soundType is SoundType3D.Collision or SoundType3D.Undo or SoundType3D.Redo or SoundType3D.SelectTool) return "Tick";
        Log.Info("GetSound not defined for: " + soundType);
        return "Tick";
    }
}
