using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Commands;

/// <summary>
/// The editor open in mouse mode on an empty creation, with helpers to add elements, select them, run a
/// setter the way the tools do (through the update factory on the selection) and press undo and redo.
/// Stepping is off unless a test turns it on, so values are not rounded to the panel's step.
/// </summary>
internal sealed class SetterScene : IDisposable
{
    public SetterScene(bool stepping = false)
    {
        App = TestApp.EmptyEditor();
        Stepping = stepping;
        App.Step();
        Mark = App.ErrorMark;
    }

    public TestApp App { get; }

    /// <summary>Errors logged before the scenario began.</summary>
    public int Mark { get; }

    public List<string> NewErrors => App.ErrorsSince(Mark);

    public static CommandsManager History => CommandsManager.Instance;

    public bool Stepping
    {
        get => ScenesManager.Instance.InGameManagerMB.PrecisionPanel.IsStepUsed;
        set => ScenesManager.Instance.InGameManagerMB.PrecisionPanel.IsStepUsed = value;
    }

    public static GeneratedElement Add(Vector3 position, Vector3? size = null, Vector3? euler = null, PrefabType shape = PrefabType.Cube,
        int parentId = 0) =>
        TestApp.Place(position, size ?? new Vector3(0.5f, 0.5f, 0.5f), QuaternionX.Euler(euler ?? Vector3.Zero), shape, parentId);

    public SetterScene Select(params GeneratedElement[] elements)
    {
        SelectedElements.Instance.SelectElements(elements.Select(e => e.id).ToList(), true, false, "test");
        SelectedElements.Instance.RecomputeHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement();
        return this;
    }

    /// <summary>What a drag executor does at the start of a gesture: records the drag-start pose of the selection.</summary>
    public static void StartDrag(params GeneratedElement[] elements)
    {
        foreach (var e in elements)
        {
            e.SetStartDragScale();
            e.SaveAllRotationCenterInfo();
        }
    }

    /// <summary>One frame of a gesture on the selection, through the update factory.</summary>
    public bool Run<T>(ParameterSetter<T> setter, ActionCommandType kind, ParameterType updaterType = ParameterType.Size) =>
        OnUpdateFactory.Instance.ExecuteAndSave(new RecordingUpdater(updaterType), setter, new Vector2(1f, 2f), kind);

    /// <summary>One undo press, after the previous command's wait.</summary>
    public SetterScene Undo()
    {
        App.Undo(framesAfter: 0);
        return this;
    }

    public SetterScene Redo()
    {
        App.Redo(framesAfter: 0);
        return this;
    }

    public static Vector3 OnScreen(GeneratedElement element) =>
        MainCameraMover.Instance.MainCamera.WorldToScreenPoint(element.Position.RealCenterWorldPosition);

    /// <summary>The stored real centre agrees with the scene objects.</summary>
    public static void AssertPlaced(GeneratedElement element, Vector3 center, float tolerance = 1e-4f)
    {
        AssertClose(center, element.Position.RealCenterWorldPosition, tolerance);
        AssertClose(center, element.PivotObject.Transform.Position, tolerance);
        AssertClose(center, element.MeshObject.Transform.Position, tolerance);
    }

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + " but was " + actual);

    public static void AssertSameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-5f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 1f - tolerance,
            "expected " + expected + " but was " + actual);

    public void Dispose() => App.Dispose();
}

/// <summary>A parameter updater that records what the factory gives it.</summary>
internal sealed class RecordingUpdater : OnUpdateParamUpdater
{
    private readonly bool result;

    public RecordingUpdater(ParameterType type, bool result = false) : base(type) => this.result = result;

    public List<Vector2> Amounts { get; } = new();
    public int AimingUpdates { get; private set; }

    public override void UpdateParam(Vector2 amount) => Amounts.Add(amount);

    public override void UpdateAimingObject() => AimingUpdates++;

    public override bool GetResult() => result;
}
