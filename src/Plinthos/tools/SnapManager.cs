using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>
/// The grid snapping switch. There is no grid to snap to in this system, so snapping is off after every
/// operation, whatever a creation's saved flag says; the button only reports that the grid is off.
/// </summary>
public sealed class SnapManager
{
    private static readonly AppStatic<SnapManager> instanceSlot = new();
    private static SnapManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SnapManager Instance => instance ??= new SnapManager();

    private SnapManager() => CreationLog.Singleton(this);

    /// <summary>Whether grid snapping is on: never.</summary>
    public bool UseSnaping;

    private bool savedSnapValue;

    /// <summary>The value kept by <see cref="SaveValues"/>.</summary>
    public bool SavedSnapValue => savedSnapValue;

    public void Init()
    {
        UseSnaping = false;
        UpdateRelatedToSnaping();
    }

    /// <summary>Takes a creation's saved grid flag; an "on" flag is not honoured since there is no grid.</summary>
    public void SetSnaping(bool value)
    {
        UseSnaping = false;
        UpdateRelatedToSnaping();
    }

    public void SaveValues() => savedSnapValue = UseSnaping;

    public void ReloadValues()
    {
        UseSnaping = false;
        UpdateRelatedToSnaping();
    }

    /// <summary>The snap button.</summary>
    public void SwitchSnaping()
    {
        UseSnaping = false;
        UpdateRelatedToSnaping();
        UI.InfoManager.Instance.SetSnappToolInfo(UseSnaping);
    }

    /// <summary>Where the snap icon would follow the flag; with snapping never on, the icon has only its grid-off look.</summary>
    public void UpdateRelatedToSnaping() { }
}
