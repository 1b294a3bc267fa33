using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

using Plinthos.Model;
namespace Plinthos.UI;

/// <summary>
/// The in-game button side and margins for the screen, and the normalised screen coordinate of a button's
/// column or row counted from an edge. The side is about a tenth of the screen's smaller side.
/// </summary>
public sealed class ButtonsSizeComputer
{
    private static readonly AppStatic<ButtonsSizeComputer> instanceSlot = new();
    private static ButtonsSizeComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonsSizeComputer Instance => instance ??= new ButtonsSizeComputer();

    private ButtonsSizeComputer() => CreationLog.Singleton(this);

    /// <summary>How many buttons fit along the screen's height.</summary>
    public const int NbButtonsVertically = 10;

    /// <summary>The current button size; null until the first computation.</summary>
    public ButtonParams buttonParams;
    /// <summary>The screen is wider than high (the small side is the height).</summary>
    public bool IsPaysageIsSmallSideHeight;
    public float bottomMargin, hMargin, rightMargin, vMargin;

    public void ComputeButtonsSize()
    {
        ScreenHelper.ThrowIfScreenSizeIsNull();
        int width = Screen.Width, height = Screen.Height;
        IsPaysageIsSmallSideHeight = height < width;
        var p = new ButtonParams();
        FloatHelpers.ThrowIfNull(NbButtonsVertically, "NbButtonsVertically");
        int tenth = height / NbButtonsVertically;
        p.Height = (IsPaysageIsSmallSideHeight ? tenth : (float)width / height * tenth) * ButtonsSizeAndPositionSetter.HelpCoeff;
        p.Width = p.Height;
        buttonParams = p;
        ComputeMargins();
    }

    public void ComputeMargins()
    {
        float height = Screen.Height;
        bottomMargin = height / 100f;
        rightMargin = bottomMargin;
        hMargin = height / 300f;
        vMargin = height / 300f;
    }

    public float GetXFromLeftPosition(float xPos)
    {
        if (!Ready()) return 0f;
        return (rightMargin + buttonParams.Width / 2f + (buttonParams.Width + vMargin) * xPos) / Screen.Width;
    }

    public float GetXFromRightPosition(float xPos)
    {
        if (!Ready()) return 0f;
        return 1f - (rightMargin + buttonParams.Width / 2f + (buttonParams.Width + vMargin) * xPos) / Screen.Width;
    }

    public float GetYFromTopPosition(float yPos)
    {
        if (!Ready()) return 0f;
        return 1f - (bottomMargin + buttonParams.Height / 2f + (buttonParams.Height + hMargin) * yPos) / Screen.Height;
    }

    public float GetYFromBottomPosition(float yPos)
    {
        if (!Ready()) return 0f;
        return (bottomMargin + buttonParams.Height / 2f + (buttonParams.Height + hMargin) * yPos) / Screen.Height;
    }

    private bool Ready()
    {
        if (buttonParams != null) return true;
        Log.Error("Null reference: buttonParams");
        return false;
    }
}
