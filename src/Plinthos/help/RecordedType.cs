using Plinthos.Engine.Core;
namespace Plinthos.Help;

/// <summary>The kind of a recorded help step as the help-lesson file stores it (a signed byte).</summary>
public enum RecordedType : sbyte
{
    Undefined = 0,
    Click = 1,
    TwoFingersClicks = 2,
    ButtonClick = 3,
    ButtonClickWithAmount = 4,
}
