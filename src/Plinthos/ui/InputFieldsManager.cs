using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;

namespace Plinthos.UI;

/// <summary>Shows, places, colours and fills the three numeric fields for the handle view of the moment.</summary>
public sealed class InputFieldsManager
{
    private static readonly AppStatic<InputFieldsManager> instanceSlot = new();
    private static InputFieldsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InputFieldsManager Instance => instance ??= new InputFieldsManager();

    private InputFieldsManager() => CreationLog.Singleton(this);

    public static InputFieldsMB Fields => InputFieldsMB.Current;

    /// <summary>Hides the fields; with a selection and visible handles places, colours and (when asked) fills them.</summary>
    public void UpdateInputFieldsVisibilityPositionsAndValues(bool mayUpdateValues)
    {
        var fields = Fields;
        if (fields == null) return;
        if (!SelectedElements.Instance.AnySelectedElements() || !Buttons3DVisibilitySetter.Instance.IsVisible)
        {
            fields.HideInputFields();
            return;
        }
        fields.HideFieldObjects();
        InputFieldsPositioner.Instance.UpdateInputFieldsPositionsAndVisibility(fields);
        InputFieldsColorer.Instance.ColorInputFields();
        InfoManager.Instance.PrecisionPanel?.UpdateUnits();
        if (mayUpdateValues) SetInputFields();
    }

    /// <summary>Fills the fields from the first selected element; hides them without a selection.</summary>
    public void SetInputFields()
    {
        var fields = Fields;
        if (fields == null) return;
        var element = SelectedElements.Instance.GetFirstSelectedElement();
        if (element == null) { fields.HideInputFields(); return; }
        InputFieldsValuesSetter.SetInputFields(fields, element);
    }

    public void HideInputFields() => Fields?.HideInputFields();
}

/// <summary>Writes the element's shown position, angle, size or rotation-centre shift into the fields.</summary>
public static class InputFieldsValuesSetter
{
    public static float UnitCoeff => InfoManager.Instance.PrecisionPanel?.GetUnitCoeff() ?? Constants.UnitToMeterRatio;

    public static void SetInputFields(InputFieldsMB fields, GeneratedElement element)
    {
        switch (Buttons3DVisibilitySetter.Instance.CurrentViewType)
        {
            case ViewType.Position: DisplayPosition(fields, element); break;
            case ViewType.Rotate: DisplayAngle(fields, element); break;
            case ViewType.Resize: DisplaySize(fields, element); break;
            case ViewType.SetRotationCenter: DisplayRotationCenter(fields, element); break;
        }
    }

    public static void DisplaySize(InputFieldsMB fields, GeneratedElement element) => SetValuesXYBasedOnElementSize(fields, element.GetDisplayedSizeValue());
    public static void DisplayPosition(InputFieldsMB fields, GeneratedElement element) => SetValuesXYZ(fields, InfoManager.GetDisplayedPositionValue(element));
    public static void DisplayAngle(InputFieldsMB fields, GeneratedElement element) => SetValuesXYZBasedOnDimOnElement(fields, InfoManager.GetDisplayedWorldAngleValue(element));
    public static void DisplayRotationCenter(InputFieldsMB fields, GeneratedElement element) =>
        SetValuesXYBasedOnElementSize(fields, InfoManager.GetDisplayRotationCenterValue(element));

    public static void SetValuesXYZ(InputFieldsMB fields, Vector3 v)
    {
        float k = UnitCoeff;
        fields.SetValueIfDifferent(1, v.X * k);
        fields.SetValueIfDifferent(2, v.Y * k);
        fields.SetValueIfDifferent(3, v.Z * k);
    }

    /// <summary>Fields 1 and 2 take the components on the axes shown as X and Y; field 3 is left alone.</summary>
    public static void SetValuesXYBasedOnElementSize(InputFieldsMB fields, Vector3 v)
    {
        float k = UnitCoeff;
        var orientation = NewElementsOrientationComputer.Instance;
        fields.SetValueIfDifferent(1, k * Component(v, orientation.DimensionTypeOnX, DimensionType.X));
        fields.SetValueIfDifferent(2, k * Component(v, orientation.DimensionTypeOnY, DimensionType.Y));
    }

    public static void SetValuesXYZBasedOnDimOnElement(InputFieldsMB fields, Vector3 v)
    {
        SetValuesXYBasedOnElementSize(fields, v);
        fields.SetValueIfDifferent(3, UnitCoeff * Component(v, NewElementsOrientationComputer.Instance.DimensionTypeOnZ, DimensionType.Z));
    }

    private static float Component(Vector3 v, DimensionType axis, DimensionType fallback) =>
        Vector3Helpers.GetValueOnDimension(v, axis is DimensionType.X or DimensionType.Y or DimensionType.Z ? axis : fallback);
}

/// <summary>Colours the fields per axis: red, green, blue; in the resize view by the kind of resize.</summary>
public sealed class InputFieldsColorer
{
    private static readonly AppStatic<InputFieldsColorer> instanceSlot_ = new();
    private static InputFieldsColorer instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static InputFieldsColorer Instance => instance ??= new InputFieldsColorer();

    private InputFieldsColorer() => CreationLog.Singleton(this);

    public void ColorInputFields()
    {
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++) ColorInputField(i);
    }

    public void ColorInputField(int index)
    {
        var fields = InputFieldsManager.Fields;
        if (fields == null) return;
        if (index < 1 || index > InputFieldsMB.FieldCount)
        {
            Log.Error("not defined for index: " + index);
            index = 1;
        }
        if (fields.IsShowingRefusal(index)) return;
        var (dark, light) = GetColors(index);
        var image = fields.GetInputFieldImage(index);
        if (image != null) image.Color = dark;
        var text = fields.GetInputField(index);
        if (text != null) text.Color = light;
    }

    /// <summary>(background, text) colours of a field.</summary>
    public static (Color dark, Color light) GetColors(int index) =>
        Buttons3DVisibilitySetter.Instance.IsResizeView() ? GetColorForResize(index) : GetColorForPosition(index);

    private static (Color, Color) GetColorForPosition(int index) => index switch
    {
        1 => (InputFieldsMB.DarkRed, InputFieldsMB.Red),
        2 => (InputFieldsMB.DarkGreen, InputFieldsMB.Green),
        _ => (InputFieldsMB.DarkBlue, InputFieldsMB.Blue),
    };

    private static (Color, Color) GetColorForResize(int index)
    {
        if (ParentChildAccess.Instance.ShouldResizeChildren()) return (InputFieldsMB.DarkBlue, InputFieldsMB.Blue);
        if (ResizeTypeManager.Instance.IsSymetricalResize) return GetColorForPosition(index);
        return index switch
        {
            1 => (InputFieldsMB.DarkPurple, InputFieldsMB.Purple),
            2 => (InputFieldsMB.DarkClearBlue, InputFieldsMB.ClearBlue),
            _ => (InputFieldsMB.DarkBlue, InputFieldsMB.Blue),
        };
    }
}

/// <summary>Puts the shown fields beside the anchors that the handle groups carry.</summary>
public sealed class InputFieldsPositioner
{
    public static readonly Vector2 InWindowMargin = new(0.16f, 0.16f);

    /// <summary>The name of the editing-step panel's row of step buttons, which the fields keep off.</summary>
    public const string StepRowName = "StepRow";

    private static readonly AppStatic<InputFieldsPositioner> instanceSlot__ = new();
    private static InputFieldsPositioner instance { get => instanceSlot__.Value; set => instanceSlot__.Value = value; }

    public static InputFieldsPositioner Instance => instance ??= new InputFieldsPositioner();

    private InputFieldsPositioner() => CreationLog.Singleton(this);

    public void UpdateInputFieldsPositionsAndVisibility(InputFieldsMB fields)
    {
        var scene = SceneGraph.Current;
        if (scene == null) return;
        // A navigation lesson shows the view moving, not the selection's numbers.
        if (EditorState.Lesson.IsPlayingNavigationAnimation()) return;
        switch (Buttons3DVisibilitySetter.Instance.CurrentViewType)
        {
            case ViewType.Position:
                if (MoveElementsReferentielManager.Instance.IsLocalTranslate || !InterfaceNeighbours.IsInWorkshop.Value()) return;
                PlaceInColumn(fields);
                break;
            case ViewType.SetRotationCenter:
                Place(fields, 1, Handles.HandlesBuilder.RotationCenterAnchorH);
                Place(fields, 2, Handles.HandlesBuilder.RotationCenterAnchorW);
                break;
            case ViewType.Resize:
                Place(fields, 1, Handles.HandlesBuilder.SizeAnchorH);
                Place(fields, 2, Handles.HandlesBuilder.SizeAnchorW);
                break;
        }
    }

    /// <summary>
    /// The three position fields stand in a column left of the selection, outside the zone where a touch counts
    /// as near the selected element and away from the arrows, which point right, up and into the view.
    /// </summary>
    private static void PlaceInColumn(InputFieldsMB fields)
    {
        float w = Screen.Width, h = Screen.Height;
        if (w <= 0f || h <= 0f) return;
        float d = 0.13f * ((int)(w + h) / 2);
        var c = Buttons3D_UIPositionAndScaleSetter.Instance.SelectedObjectCenterViewportPosition;
        if (float.IsNaN(c.X) || float.IsNaN(c.Y)) return;
        // One row: the field's height on screen and a little air.
        var first = fields.GetInputFieldObject(1)?.GetComponent<RectTransform>();
        float rowHeight = first != null ? MathF.Abs(first.GetScreenRect().W) * 1.25f : 60f;
        if (rowHeight <= 0f) rowHeight = 60f;
        float x = c.X - 1.9f * d / w;
        // A card along the left of the view (the help card) keeps the column to its right, with a gap between them.
        float cardEdge = InterfaceNeighbours.LeftCardRightEdge.Value();
        if (cardEdge > 0f && first != null)
        {
            var r = first.GetScreenRect();
            // The gap between two buttons, in canvas units.
            float gap = 12f * (first.RootCanvas?.ScaleFactor ?? 1f);
            float minCentre = cardEdge + gap + r.Z * first.Pivot.X;
            x = MathF.Max(x, minCentre / w);
        }
        float y = c.Y;
        if (first != null)
        {
            y = ClearOfCards(first, x, y, rowHeight);
            var size = first.GetScreenRect();
            x = ClearOfButtons(size.Z * 0.5f, rowHeight + size.W * 0.5f, Math.Clamp(x, InWindowMargin.X, 1f - InWindowMargin.X),
                Math.Clamp(y, InWindowMargin.Y, 1f - InWindowMargin.Y));
        }
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
        {
            var point = new Vector2(x, y + (2 - i) * rowHeight / h);
            Show(fields, i, ScreenHelper.KeepPositionInScreen(point, InWindowMargin));
        }
    }

    // What the fields keep off: the key-pose animator the fields work with, the behaviours card, the
    // rotation-animation panel, the help card with its explanation and the playing step's caption, the editing-step
    // row and the selection's actions button.
    private static readonly string[] CardsBesideColumn =
    {
        ButtonsRelatedToSelectionsPositionsComputer.KeyPoseCardName, ButtonsRelatedToSelectionsPositionsComputer.BehavioursCardName,
        ButtonsRelatedToSelectionsPositionsComputer.RotationAnimationCardName, ButtonsRelatedToSelectionsPositionsComputer.LessonCardName,
        ButtonsRelatedToSelectionsPositionsComputer.LessonExplanationName, ButtonsRelatedToSelectionsPositionsComputer.LessonCaptionName,
        StepRowName, FieldNames.SelectedElementsActionsButton,
    };

    /// <summary>
    /// The column's middle (viewport height) moved up or down, by the shorter way that stays inside the window, off
    /// every open card it would lie on: nothing is drawn over an open card but the card itself.
    /// </summary>
    private static float ClearOfCards(RectTransform first, float x, float y, float rowHeight)
    {
        var size = first.GetScreenRect();
        return ClearOf(size.Z * 0.5f, size.W * 0.5f, x, y, rowHeight);
    }

    /// <summary>
    /// The middle (viewport height) of a column of fields, each <paramref name="halfW"/> by <paramref name="halfH"/>
    /// pixels from its centre, with <paramref name="rowHeight"/> pixels between the middle and the outer fields (0:
    /// a single field), moved off every shown card or button it would lie on, as <see cref="ClearOfCards"/>.
    /// </summary>
    private static float ClearOf(float halfW, float halfH, float x, float y, float rowHeight)
    {
        var scene = SceneGraph.Current;
        float w = Screen.Width, h = Screen.Height;
        if (scene == null || w <= 0f || h <= 0f) return y;
        float gap = halfH * 0.4f;
        // Where the fields will stand across: kept inside the window's margin as they are shown.
        float centreX = Math.Clamp(x, InWindowMargin.X, 1f - InWindowMargin.X) * w;
        // The column's middle may go from here to there and keep the three fields inside the window's margin.
        float lowest = InWindowMargin.Y * h + rowHeight, highest = (1f - InWindowMargin.Y) * h - rowHeight;
        float middle = Math.Clamp(y * h, lowest, MathF.Max(lowest, highest));
        float extent = rowHeight + halfH;
        for (int pass = 0; pass < 4; pass++)
        {
            bool moved = false;
            foreach (var name in CardsBesideColumn)
            {
                var card = scene.FindActive(name)?.GetComponent<RectTransform>();
                if (card == null) continue;
                var r = card.GetScreenRect();
                if (r.Z <= 0f || r.W <= 0f) continue;
                bool meets = centreX - halfW < r.X + r.Z && r.X < centreX + halfW && middle - extent < r.Y + r.W && r.Y < middle + extent;
                if (!meets) continue;
                float above = r.Y + r.W + gap + extent, below = r.Y - gap - extent;
                bool aboveFits = above <= highest, belowFits = below >= lowest;
                if (!aboveFits && !belowFits) continue;
                middle = aboveFits && (!belowFits || above - middle <= middle - below) ? above : below;
                moved = true;
            }
            if (!moved) break;
        }
        return middle / h;
    }

    private static void Show(InputFieldsMB fields, int index, Vector2 p)
    {
        var go = fields.GetInputFieldObject(index);
        if (go == null) return;
        go.SetActive(true);
        var rect = go.GetComponent<RectTransform>();
        if (rect == null) return;
        rect.AnchoredPosition = Vector2.Zero;
        rect.AnchorMin = p;
        rect.AnchorMax = p;
    }

    private static void Place(InputFieldsMB fields, int index, string anchorName)
    {
        var anchor = Finder.Find(anchorName, false);
        var go = fields.GetInputFieldObject(index);
        if (anchor == null || go == null) return;
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(anchor.Transform.Position, out var viewport))
        {
            Log.Error("Error during hViewportPosition computation");
            return;
        }
        var p = ScreenHelper.KeepPositionInScreen(new Vector2(viewport.X, viewport.Y), InWindowMargin);
        // A field beside a handle moves up or down off the step row and the actions button rather than lie on them.
        var rect = go.GetComponent<RectTransform>();
        if (rect != null)
        {
            var size = rect.GetScreenRect();
            p.Y = ClearOf(size.Z * 0.5f, size.W * 0.5f, p.X, p.Y, 0f);
            p.X = ClearOfButtons(size.Z * 0.5f, size.W * 0.5f, p.X, p.Y);
        }
        Show(fields, index, p);
    }

    /// <summary>
    /// The centre across (viewport width) of fields reaching <paramref name="halfW"/> and <paramref name="halfH"/>
    /// pixels from (x, y), moved sideways, towards the middle of the screen, off every shown button of the interface
    /// it would lie on (the tool columns at the screen's sides): a field is never drawn over a button.
    /// </summary>
    private static float ClearOfButtons(float halfW, float halfH, float x, float y)
    {
        float w = Screen.Width, h = Screen.Height;
        if (w <= 0f || h <= 0f || !InGameUIHandler.IsCreated) return x;
        float cx = x * w, cy = y * h, gap = halfH * 0.4f;
        for (int pass = 0; pass < 4; pass++)
        {
            bool moved = false;
            foreach (var data in InGameUIHandler.Instance.UIelements.Values)
            {
                var go = data.GameObject;
                if (go == null || !go.ActiveInHierarchy || go.GetComponent<Button>() == null) continue;
                var rect = go.GetComponent<RectTransform>();
                if (rect == null) continue;
                var r = rect.GetScreenRect();
                if (r.Z <= 0f || r.W <= 0f) continue;
                if (!(cx - halfW < r.X + r.Z && r.X < cx + halfW && cy - halfH < r.Y + r.W && r.Y < cy + halfH)) continue;
                float next = r.X + r.Z * 0.5f > w * 0.5f ? r.X - gap - halfW : r.X + r.Z + gap + halfW;
                if (next - halfW < 0f || next + halfW > w) continue;
                cx = next;
                moved = true;
            }
            if (!moved) break;
        }
        return cx / w;
    }
}

/// <summary>Turns a committed field text into one undoable change of the selected elements.</summary>
public static class InputFieldsOnSetValueParameterUpdater
{
    /// <summary>Applies a valid text; answers whether it was taken (a value that changes nothing counts as taken).</summary>
    public static bool OnInputFieldUpdate(string text, int index)
    {
        if (!IsValidInput(text, out var value)) return false;
        if (value < 0f && Buttons3DVisibilitySetter.Instance.IsResizeView()) return false;
        OnUpdateInputBasedOnParameter(index, value);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        return true;
    }

    /// <summary>
    /// A finite number written with a dot before its decimals ("2.5", "-3", "1e2"). An empty text, one that ends
    /// in a separator (the user is still typing), one written with a comma, NaN and the infinities are refused.
    /// </summary>
    public static bool IsValidInput(string text, out float value)
    {
        value = 0f;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Info("Skip empty string");
            return false;
        }
        text = text.Trim();
        if (text.EndsWith('.') || text.EndsWith(',')) return false;
        return InputFieldsMB.TryParse(text, out value);
    }

    public static void OnUpdateInputBasedOnParameter(int index, float value)
    {
        switch (Buttons3DVisibilitySetter.Instance.CurrentViewType)
        {
            case ViewType.Position: PositionInputFieldManager.OnPositionInputFieldUpdate(value, index); break;
            case ViewType.Resize: SizeInputFieldManager.OnSizeInputFieldUpdate(value, index); break;
            case ViewType.SetRotationCenter: RotationCenterInputFieldManager.OnRotationCenterInputFieldUpdate(value, index); break;
        }
    }
}

public static class PositionInputFieldManager
{
    public static readonly int MaxSide = Constants.TerrainLength / 2;

    public static float ClampValue(float value) => Math.Clamp(value, -MaxSide, MaxSide);

    public static void OnPositionInputFieldUpdate(float value, int index)
    {
        float v = ClampValue(value / InputFieldsValuesSetter.UnitCoeff);
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragPositionParamUpdater(ParameterType.Position), new PositionParameterSetter(v, index),
            Vector2.Zero, ActionCommandType.Position);
    }
}

public static class SizeInputFieldManager
{
    public const float MaxSize = 100f;

    public static float ClampValue(float value) => Math.Min(value < 0f ? 1f : value, MaxSize);

    public static void OnSizeInputFieldUpdate(float value, int index)
    {
        float v = ClampValue(value / InputFieldsValuesSetter.UnitCoeff);
        if (MathF.Abs(v) < 0.001f) return;
        OnUpdateFactory.Instance.ExecuteAndSave(new OnInitSizeParamUpdater(ParameterType.Size), new FromInputField_SizeSetter(v, index),
            Vector2.Zero, ActionCommandType.Size);
        if (ParentChildAccess.Instance.ShouldResizeChildren()) ResizeElementsExecutor.FixElementsSizeAndPositionParameters();
        // The handles and the fields follow the new size at once.
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
    }
}

public static class RotationCenterInputFieldManager
{
    public const float MaxSide = 50f;

    public static float ClampValue(float value) => Math.Clamp(value, -MaxSide, MaxSide);

    public static void OnRotationCenterInputFieldUpdate(float value, int index) => UpdateRotationCenter(ClampValue(value), index);

    /// <summary>Moves the selection's rotation centre on one axis to the typed value, as one undo step.</summary>
    public static void UpdateRotationCenter(float v, int index)
    {
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragPositionParamUpdater(ParameterType.RotationCenter),
            new FromInputField_RotationCenterParameterSetter(v, index), Vector2.Zero, ActionCommandType.RotationCenterPosition);
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }
}
