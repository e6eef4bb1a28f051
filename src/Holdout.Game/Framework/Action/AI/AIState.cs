namespace Holdout.Game.Framework.Action;

/// <summary>One state of an <see cref="AIBrain"/>: the actions it performs and the transitions out of it.</summary>
public sealed class AIState
{
    /// <summary>Compared exactly by <see cref="AIBrain.TransitionToState"/>.</summary>
    public string StateName = "";

    /// <summary>Performed every frame while the state is current, in order.</summary>
    public List<AIAction?> Actions = new();

    /// <summary>Checked in order after the actions; the first one that leads somewhere wins.</summary>
    public List<AITransition?> Transitions = new();

    public AIState() { }

    public AIState(string stateName) => StateName = stateName;

    public AIState WithActions(params AIAction[] actions)
    {
        Actions.AddRange(actions);
        return this;
    }

    public AIState WithTransition(AIDecision? decision, string trueState, string falseState = "")
    {
        Transitions.Add(new AITransition(decision, trueState, falseState));
        return this;
    }
}

/// <summary>
/// A way out of a state: the decision's answer picks <see cref="TrueState"/> or
/// <see cref="FalseState"/>; an empty name stays. Without a decision the answer is true.
/// </summary>
public sealed class AITransition
{
    public AIDecision? Decision;
    public string TrueState = "";
    public string FalseState = "";

    public AITransition() { }

    public AITransition(AIDecision? decision, string trueState, string falseState = "")
    {
        Decision = decision;
        TrueState = trueState;
        FalseState = falseState;
    }
}
