namespace Plinthos.Core;

/// <summary>Text operations bound to the creation file extension.</summary>
public static class TextHelpers2
{
    /// <summary>The name without the creation file extension when it has it.</summary>
    public static string RemoveExtensionIfContainsIt(string source) => TextHelpers.RemoveExtensionIfContainsIt(source, FileNames.CreationFileExtension);
}
