using Holdout.Engine;

namespace Holdout.Game.Common;

/// <summary>Marks the endless-defence level's start zone in the scene; it has no behaviour of its own.</summary>
public class EnterNextWave : Component
{
}
