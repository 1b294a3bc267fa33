
namespace Plinthos.Menus;

/// <summary>The file-name field of the save panel.</summary>
public static class InventoryFileNameManager
{
    private static readonly AppStatic<string> filenameInputText = new("");

    /// <summary>The longest name the field takes.</summary>
    public const int MaxLength = 60;

    /// <summary>The field's text as typed.</summary>
    public static string GetFilenameInputText() => filenameInputText.Value;

    public static void SetFilenameInputText(string text)
    {
        text ??= "";
        filenameInputText.Value = text.Length > MaxLength ? text.Substring(0, MaxLength) : text;
    }
}
