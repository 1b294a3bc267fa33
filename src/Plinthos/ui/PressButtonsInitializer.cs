using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>Hands a held button, once per physics step while it is held, to the current play mode.</summary>
public sealed class PressButtonsInitializer
{
    private static readonly AppStatic<PressButtonsInitializer> instanceSlot = new();
    private static PressButtonsInitializer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PressButtonsInitializer Instance => instance ??= new PressButtonsInitializer();

    private PressButtonsInitializer() => CreationLog.Singleton(this);

    public void SetPressButton(ButtonId buttonId) => PlayModeManager.Instance.CurrentMode.ExecutePressButtonAction(buttonId);

    /// <summary>The held buttons need no preparation: each is wired when its scene object is built.</summary>
    public void InitPressButtons() { }
}
