namespace Plinthos.Frame;

// Tuning values of the handle drags (move, rotate, resize, rotation centre), set on the editor's component.
public partial class InGameManagerMB
{
    /// <summary>Move and rotation-centre drags: distance coefficient, multiplied by the depth at the drag start.</summary>
    public float MoveElementCoeff = 120f;
    /// <summary>Resize drags: distance coefficient, multiplied by the depth at the drag start.</summary>
    public float ResizeElementCoeff = 4f;
    /// <summary>Rotate drags: degrees per unit of dragged distance.</summary>
    public float RotationElementCoeff = 16f;
    /// <summary>Resize of the corner and floor handles on elements.</summary>
    public float ResizeMultiDimensionCoeff = 0.2f;
    /// <summary>Resize drags sizing the next creation.</summary>
    public float CreationSizeCoeff = 2.2f;
    /// <summary>Every resize amount.</summary>
    public float NewSizeCoeff = 1.48f;
    /// <summary>Resize of the creation preview per unit of amount and depth.</summary>
    public float ResizeOnCreationCoeff = 0.07f;
    /// <summary>Rotation-centre shift per unit of amount, as a share of the element's size on that axis.</summary>
    public float RotationCenterDragCoeff = 0.00164f;
    /// <summary>Move distance per unit of scaled amount.</summary>
    public float ButtonOnMoveTranslateCoeff = 0.03f;
    /// <summary>Power of the depth-band coefficient in the move distance.</summary>
    public float ButtonOnMoveTranslateDepthPowerCoeff = 1.1f;

    /// <summary>Move drags: the depth-band coefficients, nearest band first (see <c>MoveElementsExecutor</c>).</summary>
    public float MoveCoeff12 = 80f, MoveCoeff11 = 45f, MoveCoeff10 = 25f, MoveCoeff9 = 16f, MoveCoeff8 = 9f, MoveCoeff7 = 5.75f,
        MoveCoeff1 = 2.85f, MoveCoeff2 = 1.6f, MoveCoeff3 = 0.88f, MoveCoeff4 = 0.35f, MoveCoeff5 = 0.2f, MoveCoeff6 = 0.14f;
}
