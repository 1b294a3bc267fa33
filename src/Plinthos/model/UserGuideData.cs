namespace Plinthos.Model;

/// <summary>The user guide's progress on a creation.</summary>
public sealed class UserGuideData
{
    public string ModelName;
    public int CurrentStep;

    /// <summary>For a creation the guide is not building.</summary>
    public static UserGuideData NotUsed() => new() { ModelName = "", CurrentStep = -1 };

    public UserGuideData Clone() => (UserGuideData)MemberwiseClone();

    public override string ToString() => "UserGuide:  (ModelName: " + ModelName + " CurrentStep: " + CurrentStep + ")";
}
