using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.Common;

/// <summary>Counts the enemies killed in the level and logs each kill ("Zombie killed (N so far)").</summary>
public sealed class KillCounter : Component
{
    public int Kills { get; private set; }

    public void ReportKill(SceneObject victim)
    {
        Kills++;
        World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{victim.Name} killed ({Kills} so far)"));
    }
}
