namespace Plinthos.Files;

/// <summary>The result of reading a file; every read failure is one of these, never an exception.</summary>
public enum LoadingReturnedCode
{
    Success = 0,
    /// <summary>No file (or no built-in model) of that name.</summary>
    FileNotFound = 1,
    /// <summary>An XML file that could not be read as the record asked for.</summary>
    DeserialisationIssue = 2,
    /// <summary>A readable file that yields no creation.</summary>
    savedDataNull = 3,
    savedDataGeneratedElementNull = 4,
    /// <summary>A file that could not be read at all, or whose content is damaged.</summary>
    Pb = 5,
}
