using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>
/// The size typed into one numeric field (1, 2 or 3), already clamped by the field. With a group resize the
/// whole group scales uniformly; otherwise only the typed axis changes, and the element takes it at once.
/// </summary>
public class FromInputField_SizeSetter : SizeSetter
{
    private readonly float _clampedSize;
    private readonly int _index;

    public FromInputField_SizeSetter(float clampedSize, int index)
    {
        _clampedSize = clampedSize;
        _index = index;
    }

    public override bool GetNewValue(GeneratedElement element)
    {
        bool resizeChildren = ParentChildAccess.Instance.ShouldResizeChildren();
        var axis = SizeSetter.GetAxisOnIndex(element, _index);
        var shown = element.GetDisplayedSizeValue();
        var standard = element.StandardWorldScale;
        System.Numerics.Vector3 newSize;
        if (resizeChildren)
        {
            float shownOnAxis = Vector3Helpers.GetValueOnDimension(shown, axis);
            if (shownOnAxis == 0f) return false;
            newSize = standard * (_clampedSize / shownOnAxis);
        }
        else
        {
            newSize = GeneratedElement.GetSizeValueReverse(Vector3Helpers.SetValueOnDim(shown, axis, _clampedSize), element.PrefabType);
            element.StandardWorldScale = newSize;
            if (element.MeshObject != null) SizeUpdater.ResetSizeFromStandardScale(element);
            EditorView.Buttons?.UpdateButtonsSizesAndPositions();
        }
        NewValue = new SizeParameters(newSize, element.Position.RealCenterWorldPosition, resizeChildren);
        return true;
    }
}
