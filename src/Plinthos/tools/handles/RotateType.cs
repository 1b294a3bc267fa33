namespace Plinthos.Tools.Handles;

/// <summary>Whether the rotate handles turn about the camera-given axes or the element's own.</summary>
public enum RotateType
{
    Undefined = 0,
    Global = 1,
    Local = 2,
}
