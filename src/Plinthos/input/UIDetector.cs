using System.Numerics;
using Plinthos.Engine.UI;

namespace Plinthos.InputSystem;

/// <summary>
/// Tells whether a screen point lies on an interface element, so that presses on buttons and panels
/// never act on the scene.
/// </summary>
public class UIDetector : BaseBehaviour
{
    private readonly List<Graphic> results = new();
    private Vector2 m_PointerEventData;

    /// <summary>The point last tested, pixels from the bottom-left.</summary>
    public Vector2 LastTestedPosition => m_PointerEventData;

    /// <summary>True when some raycast-target graphic of the interface lies under (x, y), pixels from the bottom-left.</summary>
    public bool IsClickOverUI(Vector3 position)
    {
        m_PointerEventData = new Vector2(position.X, position.Y);
        UiInput.RaycastAll(m_PointerEventData, results);
        bool over = results.Count > 0;
        results.Clear();
        return over;
    }
}
