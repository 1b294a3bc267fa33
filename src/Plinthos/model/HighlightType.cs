namespace Plinthos.Model;

/// <summary>Outline kinds of an element.</summary>
public enum HighlightType
{
    NoHighlight = 0,
    Selected = 1,
    Parent = 2,
    Child = 3,
    CurrentParentGroup = 4,
    Duplicated = 5,
    ConnectedElements = 6,
}
