using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.UI;
using Plinthos.UI.Colour;
using Plinthos.Tools.Creation;

namespace Plinthos.Tools;

/// <summary>Opens the colour picker panel for one colour target, closes it and hands the picker back to the elements.</summary>
public sealed class ColorPickerOpenerCloser
{
    /// <summary>A close this recent counts as part of the same user action (a mode switch that closes and reopens).</summary>
    public const float ReopenDelay = 0.1f;

    private static readonly AppStatic<ColorPickerOpenerCloser> instanceSlot = new();
    private static ColorPickerOpenerCloser instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ColorPickerOpenerCloser Instance => instance ??= new ColorPickerOpenerCloser();

    private float lastCloseTime;
    private bool closedOnce;

    private ColorPickerOpenerCloser()
    {
        CreationLog.Singleton(this);
        ColorPicker = Finder.Find<ColorPicker>();
    }

    public ColorPicker ColorPicker { get; }

    /// <summary>The panel was last opened for the background.</summary>
    public bool IsBackgroundColorPicker { get; private set; }

    private static GameObject Panel => EditorState.Editor?.ColorPickerPanel;

    public void OpenObjectsColorPickeUI()
    {
        var handler = ColorPickersManager.Instance.ObjectsColorPickerHandler;
        // The element target follows the colour parameter, which a loaded setting or a selected element may have changed.
        handler.Color = Parameters.ParametersValuesManager.Instance.GetCurrentColor();
        Open(false, handler);
    }

    public void OpenBackgroundColorPickeUI() => Open(true, ColorPickersManager.Instance.BackgroundPickerColorHandler);

    public void OpenColorPickerForSkyTopColor() => Open(false, ColorPickersManager.Instance.SkyTopColorPickerHandler);

    public void OpenColorPickerForSkyBottomColor() => Open(false, ColorPickersManager.Instance.SkyBottomColorPickerHandler);

    private void Open(bool isBackground, ColorPickerHandler handler)
    {
        IsBackgroundColorPicker = isBackground;
        EditorState.Screens.SetArrivedFromInGame();
        Buttons3DVisibilitySetter.Instance.SwitchToMoveViewIfDuplicateView();
        ShowAlpha(!isBackground);
        ColorPicker?.AssignCurrentColorPickerHandler(handler);
        // The panel shows the target's colour; opening is no pick, so the target and the selection stay as they are.
        var hsv = ColorPicker?.HsvColorPicker;
        if (hsv != null)
        {
            InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(false);
            hsv.SetColor(handler.Color, true, false, false);
            ColorPicker.SetColor(handler.Color);
            ColorPickersManager.Instance.UpdateColors(hsv.color, false, false);
        }
        hsv?.GameObject.SetActive(true);
        Panel?.SetActive(true);
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        ColorPicker.IsOpen = true;
    }

    /// <summary>When the colour picker is open: hides it and gives the picker back to the elements.</summary>
    public void CloseColorPickerUI()
    {
        if (!ColorPicker.IsOpen) return;
        ColorPicker?.HsvColorPicker?.GameObject.SetActive(false);
        Panel?.SetActive(false);
        ColorPicker.IsOpen = false;
        ColorPickersManager.Instance.AssignerObjectsColorPickerHandler();
        CreateModeTransparentElementManager.Instance.UpdateColor(false, false);
        // The start-up opens and closes the panel itself; that close is no user action a mode switch could continue.
        if (EditorState.IsInitiating || EditorState.IsStarting || EditorState.IsRestarting) return;
        lastCloseTime = Time.Seconds;
        closedOnce = true;
    }

    /// <summary>Opens the panel for the elements again when it was closed less than a tenth of a second ago.</summary>
    public void ReopenIfJustClosed()
    {
        if (closedOnce && Time.Seconds - lastCloseTime < ReopenDelay) OpenObjectsColorPickeUI();
    }

    public void ShowAlpha(bool isVisible) => ColorPicker?.AlphaGO?.SetActive(isVisible);
}
