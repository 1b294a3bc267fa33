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
    public bool needToGetModeText;

    /// <summary>The text of the popup box, and whether it is shown.</summary>
    public string MessageText { get; private set; } = "";
    public bool MessageIsShown { get; private set; }

    /// <summary>The colour type of the last text.</summary>
    public InfoTextColorType ColorType { get; private set; }

    protected override void Start()
    {
        HideMessage();
        UpdateDisplay();
    }

    public void ShowHideButtons(bool isVisible)
    {
        InfoHelpFieldBG_GO_P?.SetActive(false);
        InfoHelpFieldBG_GO_L?.SetActive(true);
        ShowInfoTextArrow?.SetActive(!isVisible);
    }

    public void UpdateDisplay() => ShowHideButtons(textIsVisible);

    public void HideAll()
    {
        InfoHelpFieldBG_GO_P?.SetActive(false);
        InfoHelpFieldBG_GO_L?.SetActive(false);
        ShowInfoTextArrow?.SetActive(false);
    }

    public void ShowInfoText() => textIsVisible = true;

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
