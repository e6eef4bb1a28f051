using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>Marks an object (a pushable crate, a thrown item) that activation zones accept without a character.</summary>
public class ButtonActivator : Component
{
}
