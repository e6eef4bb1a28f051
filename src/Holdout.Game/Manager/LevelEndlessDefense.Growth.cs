namespace Holdout.Game.Manager;

// How a wave grows. Single precision on purpose, step by step: the sizes players know come from
// these roundings (a base of 100 gives 109 at the fourth entry of wave 1, not 108).
public partial class LevelEndlessDefense
{
    /// <summary>The size of the entry at <paramref name="index"/> (from 0) in <paramref name="wave"/>.</summary>
    public static int WavePoolSize(int baseSize, int wave, int index)
    {
        float n = wave * (index + 1);
        float a = n * 0.02f;
        float b = a + 1f;
        float c = b * (float)baseSize;
        return (int)MathF.Ceiling(c);
    }

    public static float MinFrequencyOf(int wave) => MathF.Pow(wave, -0.625f);

    public static float MaxFrequencyOf(int wave) => MathF.Pow(wave, -0.25f);
}
