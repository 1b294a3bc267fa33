using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>The info line's scene side: its background, the show-again arrow, the popup box and the two delayed calls.</summary>
public class InfoManagerMB : BaseBehaviour
{
    public const string SetBackModeInfoName = "SetBackModeInfo";
    public const string HideMessageName = "HideMessage";
    public const float durationBeforeSetBackModeInfo = 4f;

    public Text InfoTextFieldP;
    public Text InfoTextFieldL;
    public Image BackgroundTextImage;
    public GameObject InfoHelpFieldBG_GO_P;
    public GameObject InfoHelpFieldBG_GO_L;
    public GameObject ShowInfoTextArrow;
    public GameObject MessageTextGO;
    public Text MessageTextText;

    public bool textIsVisible = true;

    // The info line's component of the running app, so that the visibility rules read the user's choice without a search.
    private static readonly AppStatic<InfoManagerMB> current = new(null);

    /// <summary>Whether the user has hidden the info text.</summary>
    public static bool IsTextHiddenByUser => current.Value is { IsDestroyed: false, textIsVisible: false };

    public bool needToGetModeText;

    /// <summary>The text of the popup box, and whether it is shown.</summary>
    public string MessageText { get; private set; } = "";
    public bool MessageIsShown { get; private set; }

    /// <summary>The colour type of the last text.</summary>
    public InfoTextColorType ColorType { get; private set; }

    protected override void OnCreated() => current.Value = this;

    protected override void Start()
    {
        HideMessage();
        UpdateDisplay();
    }

    /// <summary>
    /// The landscape bar with its text while the user keeps the info text shown; the show-again arrow in its place
    /// while the user has hidden it.
    /// </summary>
    public void ShowHideButtons(bool isVisible)
    {
        InfoHelpFieldBG_GO_P?.SetActive(false);
        if (!isVisible) PlaceArrowOnBar();
        InfoHelpFieldBG_GO_L?.SetActive(isVisible);
        ShowInfoTextArrow?.SetActive(!isVisible);
    }

    // The arrow stands where the line starts, which the button layout keeps clear in either window shape.
    private void PlaceArrowOnBar()
    {
        var bar = InfoHelpFieldBG_GO_L?.GetComponent<RectTransform>();
        var arrow = ShowInfoTextArrow?.GetComponent<RectTransform>();
        if (bar == null || arrow == null) return;
        arrow.AnchorMin = bar.AnchorMin;
        arrow.AnchorMax = bar.AnchorMax;
        arrow.Pivot = bar.Pivot;
        arrow.AnchoredPosition = bar.AnchoredPosition;
    }

    public void UpdateDisplay() => ShowHideButtons(textIsVisible);

    public void HideAll()
    {
        InfoHelpFieldBG_GO_P?.SetActive(false);
        InfoHelpFieldBG_GO_L?.SetActive(false);
        ShowInfoTextArrow?.SetActive(false);
    }

    /// <summary>The user's choice becomes shown again; the arrow goes at once, the bar comes back with the next visibility pass.</summary>
    public void ShowInfoText()
    {
        textIsVisible = true;
        ShowInfoTextArrow?.SetActive(false);
    }

    public void ShowInfoText(bool isVisible) => textIsVisible = isVisible;

    public void HideInfoText()
    {
        if (EditorState.IsLessonPlaying)
        {
            LessonEvents.EndLesson?.Invoke();
            return;
        }
        textIsVisible = false;
    }

    /// <summary>
    /// Shows the popup box. A newer message cancels the pending hide of an earlier one, so each message stays
    /// for its own duration.
    /// </summary>
    public void DisplayMessage(string message, bool hideAfterDuration, float duration)
    {
        MessageText = message ?? "";
        if (MessageTextText != null) MessageTextText.Value = MessageText;
        MessageTextGO?.SetActive(true);
        MessageIsShown = true;
        CancelTimer(HideMessageName);
        if (hideAfterDuration) StartTimer(HideMessageName, duration, HideMessage);
    }

    public void HideMessage()
    {
        MessageTextGO?.SetActive(false);
        MessageIsShown = false;
    }

    public void SetTextColor(InfoTextColorType infoTextType)
    {
        ColorType = infoTextType;
        if (BackgroundTextImage == null) return;
        BackgroundTextImage.Color = infoTextType is InfoTextColorType.Warning or InfoTextColorType.Error ? InfoManager.WarningColor : InfoManager.DefaultColor;
    }

    public void StartCountDownToSetBackModeInfoAtZero()
    {
        CancelTimer(SetBackModeInfoName);
        StartTimer(SetBackModeInfoName, durationBeforeSetBackModeInfo, SetBackModeInfo);
    }

    /// <summary>The return to the mode title.</summary>
    public void SetBackModeInfo()
    {
        var info = InfoManager.Instance;
        if (needToGetModeText) info.SetToolModeTitle(ActionType.MouseMode);
        info.WriteSavedModeText();
        SetTextColor(InfoTextColorType.Default);
    }

    /// <summary>After a delete the saved title is stale: every later return recomputes it.</summary>
    public void ClearSavedMode() => needToGetModeText = true;
}
