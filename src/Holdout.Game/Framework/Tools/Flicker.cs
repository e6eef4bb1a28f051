using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>Makes a renderer blink between two colours, e.g. a grenade about to go off.</summary>
public static class Flicker
{
    /// <summary>
    /// Start it on the caller's component (<c>BeginRoutine(Flicker.Routine(...))</c>) so that it
    /// ends with it. The renderer's <see cref="ShapeRenderer.Color"/> (the one colour the painter
    /// reads) is set to the flicker colour at once, then swapped with the initial colour every
    /// <paramref name="period"/> seconds of game time until <paramref name="duration"/> has passed;
    /// it always ends on the initial colour. A renderer destroyed meanwhile ends the routine.
    /// </summary>
    public static IEnumerator Routine(ShapeRenderer? renderer, Color initialColor, Color flickerColor, float period, float duration)
    {
        if (!EngineObject.Exists(renderer)) yield break;
        var clock = renderer!.World.Clock;
        double end = clock.TimeExact + duration;
        var wait = Wait.Seconds(period);
        bool flickering = false;
        // Tolerance: game time adds up single-precision frame times.
        while (clock.TimeExact + 1e-5 < end)
        {
            flickering = !flickering;
            renderer.Color = flickering ? flickerColor : initialColor;
            yield return wait;
            if (!EngineObject.Exists(renderer)) yield break;
        }
        renderer.Color = initialColor;
    }

    /// <summary>
    /// The same blink for a renderer of any kind: the colour written is the renderer's property-block
    /// override named <paramref name="propertyName"/> (by default "_Color", the main colour every
    /// renderer's tint reads), so other overrides on the renderer are kept.
    /// </summary>
    public static IEnumerator Routine(Renderer? renderer, Color initialColor, Color flickerColor, float period, float duration,
        string propertyName = Material.MainColorName)
    {
        if (!EngineObject.Exists(renderer)) yield break;
        var clock = renderer!.World.Clock;
        double end = clock.TimeExact + duration;
        var wait = Wait.Seconds(period);
        var block = new MaterialPropertyBlock();
        bool flickering = false;
        while (clock.TimeExact + 1e-5 < end)
        {
            flickering = !flickering;
            Write(renderer, block, propertyName, flickering ? flickerColor : initialColor);
            yield return wait;
            if (!EngineObject.Exists(renderer)) yield break;
        }
        Write(renderer, block, propertyName, initialColor);
    }

    static void Write(Renderer renderer, MaterialPropertyBlock block, string propertyName, Color color)
    {
        renderer.ReadPropertyBlock(block);
        block.SetColor(propertyName, color);
        renderer.WritePropertyBlock(block);
    }
}
