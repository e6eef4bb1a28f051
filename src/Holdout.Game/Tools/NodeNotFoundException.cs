namespace Holdout.Game.Tools;

/// <summary>A child on a path of node names does not exist.</summary>
public sealed class NodeNotFoundException : Exception
{
    public NodeNotFoundException(string nodeName)
        : base($"The node '{nodeName}' is not found") => NodeName = nodeName;

    /// <summary>The name on the path that matched no child.</summary>
    public string NodeName { get; }
}
