/*
 * Pairs an updater with a setter according to the current parameter type and hands both to
 * OnUpdateFactory, which runs the updater while the editor's own parameters are being edited and
 * otherwise builds a command around the setter.
 */
using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Parameters;

namespace Plinthos.Commands.Update;

/// <summary>Applies the current Angle or Size parameter value to the targeted elements (or, while editing parameters, to the editor).</summary>
public sealed class ReinitFactory : CommandFactory
{
    private static readonly AppStatic<ReinitFactory> instanceSlot = new();
    private static ReinitFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ReinitFactory Instance => instance ??= new ReinitFactory();

    private ReinitFactory() { }

    public void ExecuteAndSave()
    {
        // Types other than Angle and Size match no case, so the call does nothing for them.
        switch (ParametersManager.Instance.CurrentParameterType)
        {
            case ParameterType.Angle:
                // The zero amount reaches only the updater, which ignores it and writes the
                // default angle.
                OnUpdateFactory.Instance.ExecuteAndSave(new OnReinitAngleParamUpdater(ParameterType.Angle), new FromParameter_AngleSetter(),
                    Vector2.Zero, ActionCommandType.Angle);
                break;
            case ParameterType.Size:
                OnUpdateFactory.Instance.ExecuteAndSave(new OnInitSizeParamUpdater(ParameterType.Size), new FromParameter_SizeSetter(),
                    Vector2.Zero, ActionCommandType.Size);
                break;
        }
    }
}
