using System.Collections;

namespace Latchkey.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a routine owned by this behaviour: it runs now up to its first yield, then the engine resumes
    /// it. It stops when its object is deactivated or destroyed (disabling the behaviour alone does not).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        ThrowIfDestroyed("start a routine");
        if (!SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"cannot start a routine on '{Name}': its object is inactive");
        }
        return SceneObject.Runtime.Routines.Start(this, routine);
    }

    /// <summary>Stops a routine of this behaviour; a finished or foreign one is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            SceneObject.Runtime.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine this behaviour owns.</summary>
    public void StopAllRoutines()
    {
        if (_routineCount > 0)
        {
            SceneObject.Runtime.Routines.StopAll(this);
        }
    }
}
