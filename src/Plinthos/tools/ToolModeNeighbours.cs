
namespace Plinthos.Tools;

/// <summary>
/// What the tool-mode frame asks of the parts of the editor that are not built yet (the duplicate bounce,
/// the 3D-handle press test). Each answers the neutral value until its owner replaces the hook.
/// </summary>
public static class ToolModeNeighbours
{
    private static readonly AppStatic<Func<bool>> isDuplicateAnimating = new(null);
    private static readonly AppStatic<Action> setIsOnA3DButton = new(null);

    /// <summary>True while the duplicate bounce plays; taps and touches are then ignored.</summary>
    public static Func<bool> DuplicateAnimating { get => isDuplicateAnimating.Value; set => isDuplicateAnimating.Value = value; }

    /// <summary>Finds whether the press is on a 3D handle, in mouse mode.</summary>
    public static Action On3DButtonTest { get => setIsOnA3DButton.Value; set => setIsOnA3DButton.Value = value; }

    public static bool IsDuplicateAnimating() => Duplicate.ElementDuplicatedAnimationMB.IsAnimating || (DuplicateAnimating?.Invoke() ?? false);

    public static void SetIsOnA3DButton() => On3DButtonTest?.Invoke();
}
