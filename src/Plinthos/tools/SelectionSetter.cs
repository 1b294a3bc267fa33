/*
 * Hands out one shared instance, created on the first read of Instance and kept in an AppStatic
 * slot; the private constructor logs that creation.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>Applies selection changes made by touch.</summary>
public sealed class SelectionSetter
{
    private static readonly AppStatic<SelectionSetter> instanceSlot = new();
    private static SelectionSetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SelectionSetter Instance => instance ??= new SelectionSetter();

    private SelectionSetter() => CreationLog.Singleton(this);
}
