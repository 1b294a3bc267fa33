/*
 * Creates one shared instance on the first read of Instance, keeps it in an AppStatic slot, and
 * has the constructor report that creation to CreationLog.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>Removes elements that fell below the floor.</summary>
public sealed class LowElementsDeleter
{
    private static readonly AppStatic<LowElementsDeleter> instanceSlot = new();
    private static LowElementsDeleter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LowElementsDeleter Instance => instance ??= new LowElementsDeleter();

    private LowElementsDeleter() => CreationLog.Singleton(this);
}
