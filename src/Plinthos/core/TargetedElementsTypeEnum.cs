namespace Plinthos.Core;

/// <summary>What a parameter change targets.</summary>
public enum TargetedElementsTypeEnum
{
    CurrentParameter = 0,
    SelectedElements = 1,
    TouchedElements = 2,
}
