namespace Plinthos.Help;

/// <summary>One objective of a tutorial level: what it asks of the user and whether it is met.</summary>
public abstract class Objective
{
    public string Information;

    public abstract bool CheckSuccess();
}
