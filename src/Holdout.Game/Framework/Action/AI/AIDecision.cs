using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Base of the brain's decisions: components on the brain's object or below it, named by the
/// transitions of its states. <see cref="Decide"/> answers whether the transition's true state
/// should be taken.
/// </summary>
public abstract class AIDecision : Component
{
    public AIInitializationModes InitializationMode = AIInitializationModes.EveryTime;

    public string Label = "";

    protected AIBrain? _brain;

    public AIBrain? Brain => _brain;

    public bool Initialized { get; private set; }

    /// <summary>True while a state whose transitions name this decision is current.</summary>
    public bool DecisionInProgress { get; set; }

    public bool ShouldInitialize => InitializationMode == AIInitializationModes.EveryTime || !Initialized;

    internal void Bind(AIBrain brain) => _brain = brain;

    /// <summary>The brain's reset that last initialised it, so an entry named in two states is set up once.</summary>
    internal int ResetStamp;

    public virtual void Initialization() => Initialized = true;

    public abstract bool Decide();

    public virtual void OnEnterState() => DecisionInProgress = true;

    public virtual void OnExitState() => DecisionInProgress = false;
}
