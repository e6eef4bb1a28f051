namespace Holdout.Game.Framework.Tools;

/// <summary>
/// Lets values of this type be saved in <c>object</c>-typed fields of a save record (an item's
/// custom data, for instance) and come back as this type. The kind is this game's own name for
/// the type, written beside the value; loading maps it back through the closed table of kinds and
/// never resolves a type name read from a file. Types of the game assembly are found by this
/// attribute; others register with <see cref="SaveLoadManager.RegisterObjectKind"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SaveKindAttribute(string kind) : Attribute
{
    public string Kind { get; } = kind;
}
