using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>One template of a <see cref="MultipleObjectPool"/>, with its own size and growth switch.</summary>
public sealed class MultipleObjectPoolEntry
{
    public SceneObject? Template;

    public int PoolSize = 10;

    public bool PoolCanExpand = true;

    /// <summary>A disabled entry keeps its copies but none of them is handed out, and it never grows.</summary>
    public bool Enabled = true;

    public MultipleObjectPoolEntry() { }

    public MultipleObjectPoolEntry(SceneObject? template, int poolSize, bool poolCanExpand = true, bool enabled = true)
    {
        Template = template;
        PoolSize = poolSize;
        PoolCanExpand = poolCanExpand;
        Enabled = enabled;
    }
}
