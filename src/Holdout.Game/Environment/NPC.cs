using Holdout.Engine;

namespace Holdout.Game.Environments;

/// <summary>Marks a character the player talks to; the kinds of them derive from it.</summary>
public class NPC : Component
{
}
