using Holdout.Content.Scenes;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The content entry point: every scene builder and asset the game ships, registered with a world.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        world.RegisterScene(ArenaScene.Name, ArenaScene.Build);
    }
}
