using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>Chooses whether an edit acts on the touched element or on its parent group.</summary>
public sealed class ApplyOnParentOrChildSelector
{
    private static readonly AppStatic<ApplyOnParentOrChildSelector> instanceSlot = new();
    private static ApplyOnParentOrChildSelector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ApplyOnParentOrChildSelector Instance => instance ??= new ApplyOnParentOrChildSelector();

    private ApplyOnParentOrChildSelector() => CreationLog.Singleton(this);
}
