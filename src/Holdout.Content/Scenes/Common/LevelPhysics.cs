using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>The physics settings every level shares.</summary>
public static class LevelPhysics
{
    /// <summary>
    /// Enemies' triggers (their claws) never pair with other enemies: a crowd packed round the
    /// player would otherwise make a trigger pair of every claw with every zombie near it.
    /// </summary>
    public static void Configure(World world)
    {
        world.Physics.IgnoreLayerPair(Layers.Enemies, Layers.Enemies);
    }
}
