namespace Plinthos.Model;

/// <summary>The 3D handles around the selection, as the lower layers move, show and ask them.</summary>
public interface IHandlesView
{
    /// <summary>Which handles are shown (move, turn, resize, ...).</summary>
    ViewType CurrentViewType { get; }

    /// <summary>
    /// Whether the handles act on the element's only child rather than on it: a group holding one element without
    /// parts of its own, in the resize view.
    /// </summary>
    bool UseSubElement(GeneratedElement element);

    /// <summary>The axis of the element a handle of that axis acts on, as the handles are turned now.</summary>
    DimensionType GetDimensionTypeOnDim(DimensionType dimension);

    /// <summary>The handles follow the selection (and measure its boxes again when asked).</summary>
    void Update3DButtonsTransform(bool shouldComputeBoxes);

    /// <summary>The handles' centre and size follow the selection.</summary>
    void Set3DButtonsUI_CenterPositionAndSize();

    /// <summary>The handles' size and place are computed again.</summary>
    void Compute3DButtonsSizeAndPosition();

    /// <summary>The numeric fields beside the handles show this size while it changes, and follow the handles.</summary>
    void ShowSizeInFields(System.Numerics.Vector3 size);

    /// <summary>The duplicate handles give way to the move handles.</summary>
    void SwitchToMoveViewIfDuplicateView();

    /// <summary>The turning handles take the angle of the view again.</summary>
    void Set3DUIAngle();

    /// <summary>The handles show or hide.</summary>
    void Buttons3D_UiVisibility(bool areAnyElementsSelected);
}
