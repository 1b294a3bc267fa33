using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;

namespace Plinthos.Engine.Scene;

// Contact and trigger calls, delivered after each physics step to the active components of both objects
// involved (and of the objects carrying their rigid bodies).
public abstract partial class Behaviour
{
    /// <summary>This object's collider (or a collider of its rigid body) began touching another collider.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>A contact begun in <see cref="OnCollisionEnter"/> ended (also when the other side was switched off or destroyed).</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A trigger and another collider began overlapping; <paramref name="other"/> is the other side.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>An overlap begun in <see cref="OnTriggerEnter"/> ended (also when the other side was switched off or destroyed).</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void InvokeCollisionEnter(Collision c) { try { OnCollisionEnter(c); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeCollisionExit(Collision c) { try { OnCollisionExit(c); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeTriggerEnter(Collider other) { try { OnTriggerEnter(other); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeTriggerExit(Collider other) { try { OnTriggerExit(other); } catch (Exception e) { Log.Exception(e); } }
}
