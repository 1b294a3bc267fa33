using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;

namespace Plinthos.Model;

/// <summary>
/// The record of one element in a creation document. The one-letter names are the document's own:
/// files and the legacy XML form use them as they are.
/// </summary>
public sealed class E : IIdable
{
    /// <summary>Element id (positive).</summary>
    public int I;
    /// <summary>Parent element id; 0 for the trunk.</summary>
    public int G;
    /// <summary>Shape: a shape kind value.</summary>
    public int F;
    /// <summary>Rotation-centre position, local to the parent's pivot (to the world root for a top element).</summary>
    public Vector3 P;
    /// <summary>Rotation-centre shift, in halves of the standard scale along the element's axes.</summary>
    public Vector3 R;
    /// <summary>Local angle.</summary>
    public Quaternion A;
    /// <summary>Standard world scale.</summary>
    public Vector3 S;
    /// <summary>Colour; alpha is the opacity.</summary>
    public Color C;
    /// <summary>Kinematic type; always written as fixed and not used when reading.</summary>
    public int K;
    /// <summary>Linear velocity at saving.</summary>
    public Vector3 V;
    /// <summary>Angular velocity at saving.</summary>
    public Vector3 W;
    /// <summary>What the element is; undefined for a plain shape.</summary>
    public CategoryType T;

    public int Id() => I;

    /// <summary>Validation on reading; <paramref name="i"/> is the record's position in its list.</summary>
    public void CheckIds(int i)
    {
        if (I < 0) throw new ApplicationException("CheckGo: element " + i + " has a negative Id: " + I);
        if (G < 0) throw new ApplicationException("CheckGo: element " + i + ", id: " + I + " has a negative ParentId: " + G);
    }
}
