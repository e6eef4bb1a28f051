using System.Collections;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Manager;

/// <summary>
/// The host for routines that must run to their end whatever happens to whoever asked for them:
/// it survives scene loads and is never deactivated. Actions started here may run after their
/// requester is gone, so each must check that the objects it touches still exist.
/// </summary>
public sealed class RoutineManager : PersistentSingleton<RoutineManager>
{
    /// <summary>Starts the routine here; its first step runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => BeginRoutine(routine);

    /// <summary>Ends one routine before its action has run; a finished or missing one is ignored.</summary>
    public void StopRoutine(Routine? routine) => EndRoutine(routine);

    /// <summary>Ends every routine hosted here; none of their actions run afterwards.</summary>
    public void StopAll() => EndAllRoutines();
}
