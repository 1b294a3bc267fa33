namespace Plinthos.Parameters;

/// <summary>The value of the shape parameter: a shape type, or a model used as a shape and its name. Compared by identity.</summary>
public class PrefabParam
{
    public PrefabType PrefabType { get; set; }

    /// <summary>The shape is a saved creation or built-in model used as a shape.</summary>
    public bool IsModel { get; set; }

    /// <summary>The model's name, empty for plain shapes.</summary>
    public string ModelName { get; set; } = "";

    public override string ToString() => "PrefabParam: PrefabType: " + PrefabType + " IsModel: " + IsModel + " ModelName: " + ModelName;
}
