using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

public enum AIInitializationModes
{
    /// <summary>Initialised every time its brain resets.</summary>
    EveryTime = 0,
    /// <summary>Initialised the first time only.</summary>
    OnlyOnce = 1,
}

/// <summary>
/// Base of the brain's actions: components on the brain's object or below it, named in the
/// brain's states. The brain calls <see cref="Initialization"/> when it resets (when
/// <see cref="ShouldInitialize"/>), <see cref="OnEnterState"/> and <see cref="OnExitState"/> around
/// each state that names the action, and <see cref="PerformAction"/> every frame in between.
/// </summary>
public abstract class AIAction : Component
{
    public AIInitializationModes InitializationMode = AIInitializationModes.EveryTime;

    /// <summary>A name for debugging.</summary>
    public string Label = "";

    protected AIBrain? _brain;

    /// <summary>The brain that runs this action.</summary>
    public AIBrain? Brain => _brain;

    public bool Initialized { get; private set; }

    /// <summary>True while a state naming this action is current.</summary>
    public bool ActionInProgress { get; set; }

    /// <summary>Whether the brain should initialise the action now: every time, or only while not yet initialised.</summary>
    public bool ShouldInitialize => InitializationMode == AIInitializationModes.EveryTime || !Initialized;

    internal void Bind(AIBrain brain) => _brain = brain;

    /// <summary>The brain's reset that last initialised it, so an entry named in two states is set up once.</summary>
    internal int ResetStamp;

    /// <summary>The action's set-up. The base marks the action as initialised.</summary>
    public virtual void Initialization() => Initialized = true;

    /// <summary>Every frame while its state is current.</summary>
    public abstract void PerformAction();

    public virtual void OnEnterState() => ActionInProgress = true;

    public virtual void OnExitState() => ActionInProgress = false;
}
