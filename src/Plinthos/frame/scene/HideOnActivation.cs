namespace Plinthos.Frame.Scene;

/// <summary>
/// Hides its object when it is first activated. An object built hidden would keep its components
/// uncreated until it is first shown; this one is built shown, so that all are created with the scene.
/// </summary>
public class HideOnActivation : BaseBehaviour
{
    protected override void Start() => GameObject.SetActive(false);
}
