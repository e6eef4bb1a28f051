using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>A place for a reward box; nothing shows it yet.</summary>
public class UI_CommonRewardBox : Component
{
}
