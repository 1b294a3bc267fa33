namespace Plinthos.Files.Schema;

/// <summary>A background colour mode, one signed byte. Kept in the schema for old files; nothing writes or reads it.</summary>
public enum ColorModeEnumF : sbyte
{
    Undefined = 0,
    SingleColor = 1,
    MultiColorGenerate = 2,
    MultiColorObject = 3,
}
