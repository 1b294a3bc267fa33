using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// The key-pose animator's panel: the pose number, the poses' own buttons (previous, next, add, delete, the
/// first five), play/stop and the slider of the in-between position. Its handlers drive the animator.
/// </summary>
public class AnimatorControllerMB : BaseBehaviour
{
    /// <summary>How many poses have a button of their own.</summary>
    public const int FrameButtonsCount = 5;

    public GameObject AnimatorPanel;
    public GameObject PlayStopButtonGO, AddFrameButton, DeleteFrameButton, PreviousFrameButton, NextFrameButton;
    public Image PlayStopIcon;
    public Sprite PlayAnimationSprite, StopAnimationSprite;
    public GameObject AnimationSliderGO;
    public Slider AnimationSlider;
    public Text CurrentFrameIndexText;
    public GameObject[] FrameButtons = new GameObject[FrameButtonsCount];

    private static AnimatorManager Manager => AnimatorManager.Instance;
    private static AnimatorElementsAccessor Accessor => AnimatorElementsAccessor.Instance;

    /// <summary>Whether the panel shows.</summary>
    public bool IsShown => AnimatorPanel != null && AnimatorPanel.ActiveSelf;

    protected override void Start() => Init();

    protected override void Update()
    {
        if (IsShown && Manager.IsPlaying) Manager.UpdateAnimationToNextT();
    }

    // ---- showing

    /// <summary>The in-game button: shows the panel with the selected element's poses.</summary>
    public void ShowAnimatorPanel()
    {
        if (SelectedElements.Instance.GetFirstSelectedElement() == null)
        {
            Manager.LoadAnimationOfSelectedElementId();
            return;
        }
        ShowAnimatorPanel(true);
        Manager.LoadAnimationOfSelectedElementId();
        UpdateButtonsVisibility();
    }

    public void ShowAnimatorPanel(bool isVisible)
    {
        if (!isVisible && IsShown) Manager.StopAndShowFirstPose();
        AnimatorPanel?.SetActive(isVisible);
        if (isVisible) Transform.SetAsLastSibling();
    }

    public void Init() => ShowAnimatorPanel(false);

    // ---- the poses' buttons

    public void Frame0ButtonAction() => GoToFrame(0);
    public void Frame1ButtonAction() => GoToFrame(1);
    public void Frame2ButtonAction() => GoToFrame(2);
    public void Frame3ButtonAction() => GoToFrame(3);
    public void Frame4ButtonAction() => GoToFrame(4);

    // A pose that does not exist has no button to press; nothing happens for it.
    private void GoToFrame(int index)
    {
        if (index > Accessor.LastFrameIndex) return;
        Manager.SetFrame(index);
        UpdateSlider(0f);
        UpdateButtonsVisibility();
    }

    public void PreviousFrameAction()
    {
        Manager.SetPreviousFrame();
        UpdateSlider(0f);
        UpdateButtonsVisibility();
    }

    public void NextFrameAction()
    {
        Manager.SetNextFrame();
        UpdateSlider(0f);
        UpdateButtonsVisibility();
    }

    public void CurrentFrameAction() => UpdateSlider(0f);

    public void AddFrameButtonAction()
    {
        Manager.AddFrame();
        UpdateSlider(0f);
        UpdateButtonsVisibility();
    }

    public void DeleteFrameButtonAction()
    {
        Manager.DeleteFrame();
        UpdateSlider(0f);
        UpdateButtonsVisibility();
    }

    public void PlayStopAnimationButtonAction()
    {
        Manager.PlayStopAnimationSwitch();
        if (PlayStopIcon != null) PlayStopIcon.Sprite = Manager.IsPlaying ? StopAnimationSprite : PlayAnimationSprite;
        UpdateButtonsVisibility();
    }

    /// <summary>The slider's handler: the in-between position, shown at once.</summary>
    public void SliderUpdateAction(float index)
    {
        if (Manager.IsPlaying) return;
        Manager.SetT(index);
        if (DeleteFrameButton != null) DeleteFrameButton.SetActive(CanDelete());
    }

    public void UpdateSlider(float t) => AnimationSlider?.SetValueWithoutNotify(t);

    public void SetFrameText(int frameNumber)
    {
        if (CurrentFrameIndexText == null) return;
        string text = frameNumber + " / " + Math.Max(1, Accessor.NbFrames);
        if (CurrentFrameIndexText.Value != text) CurrentFrameIndexText.Value = text;
    }

    /// <summary>Add while editing; previous, next and the slider with more than one pose; delete exactly on a pose.</summary>
    public void UpdateButtonsVisibility()
    {
        int n = Accessor.NbFrames;
        bool editing = !Manager.IsPlaying;
        AddFrameButton?.SetActive(editing);
        PreviousFrameButton?.SetActive(editing && n > 1);
        NextFrameButton?.SetActive(editing && n > 1);
        AnimationSliderGO?.SetActive(editing && n > 1);
        PlayStopButtonGO?.SetActive(n > 1);
        DeleteFrameButton?.SetActive(CanDelete());
        for (int i = 0; i < FrameButtons.Length; i++) FrameButtons[i]?.SetActive(editing && i < n && n > 1);
        SetFrameText(Manager.CurrentFrameIndex + 1);
    }

    private static bool CanDelete()
    {
        float t = Manager.T;
        return Accessor.NbFrames >= 2 && !Manager.IsPlaying && (MathF.Abs(t) < AnimatorManager.epsilon || MathF.Abs(t - AnimatorManager.tMaxCount) < AnimatorManager.epsilon);
    }
}
