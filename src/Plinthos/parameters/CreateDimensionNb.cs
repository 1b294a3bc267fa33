namespace Plinthos.Parameters;

/// <summary>On how many axes a line element's size follows the drag.</summary>
public enum CreateDimensionNb
{
    /// <summary>No number; refused where a number of axes is asked for.</summary>
    Undefined = 0,
    On1Dim = 1,
    On2Dim = 2,
    On3Dim = 3,
}
