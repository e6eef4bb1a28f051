using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Common;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Tools;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// The in-game HUD: health, ammo, a stamina bar and kills at the top left, the frame time and
/// controls at the bottom left, and the stats overlay (F3) on the right. Bound to the level's
/// player by <see cref="HudPlayerBinding"/>.
/// </summary>
public static class HudBuilder
{
    public const string HudName = "HUD";
    public const string StaminaBarName = "StaminaBar";
    public const string StatsPanelName = "StatsOverlay";

    public static readonly Color StaminaFill = Color.FromBytes(120, 220, 120);
    public static readonly Color StaminaBack = Color.FromBytes(40, 48, 44);

    public sealed class Parts
    {
        public required SceneObject Root { get; init; }
        public required UIText Health { get; init; }
        public required UIText Ammo { get; init; }
        public required UIText Kills { get; init; }
        public required ProgressBar StaminaBar { get; init; }
        public required StatsOverlayPanel StatsOverlay { get; init; }
        public required HudPlayerBinding Binding { get; init; }
    }

    public static Parts Build(KillCounter? kills, string help)
    {
        var hud = UiParts.Canvas(HudName);
        var t = hud.Transform;

        UiParts.Plate(t, "StatusPlate", Vector2.Zero, new Vector2(6f, 6f), new Vector2(250f, 112f), UiParts.PlateColor);
        var health = UiParts.Label(t, "Health", Vector2.Zero, new Vector2(14f, 10f), new Vector2(230f, 24f), 20, UiParts.TextColor);
        health.SceneObject.AddComponent<HudHealthLabel>();
        var ammo = UiParts.Label(t, "Ammo", Vector2.Zero, new Vector2(14f, 36f), new Vector2(230f, 24f), 20, UiParts.TextColor);
        ammo.SceneObject.AddComponent<HudAmmoLabel>();
        var bar = StaminaBar(t, new Vector2(14f, 66f), new Vector2(230f, 12f));
        var killsText = UiParts.Label(t, "Kills", Vector2.Zero, new Vector2(14f, 84f), new Vector2(230f, 22f), 17, UiParts.DimTextColor);
        killsText.SceneObject.AddComponent<HudKillsLabel>().Counter = kills;

        UiParts.Plate(t, "InfoPlate", new Vector2(0f, 1f), new Vector2(6f, -6f), new Vector2(960f, 56f), UiParts.PlateColor);
        var frame = UiParts.Label(t, "FrameTime", new Vector2(0f, 1f), new Vector2(14f, -32f), new Vector2(940f, 22f), 16, UiParts.TextColor);
        frame.SceneObject.AddComponent<FrameTimeLabel>();
        UiParts.Label(t, "Help", new Vector2(0f, 1f), new Vector2(14f, -10f), new Vector2(940f, 20f), 14, UiParts.DimTextColor, text: help);

        var overlay = StatsOverlay(hud);
        var binding = hud.AddComponent<HudPlayerBinding>();
        binding.HealthLabel = health.GetComponent<HudHealthLabel>();
        binding.AmmoLabel = ammo.GetComponent<HudAmmoLabel>();
        binding.StaminaBar = bar.GetComponent<StaminaBarUpdater>();
        binding.StatsOverlay = overlay;
        return new Parts
        {
            Root = hud, Health = health, Ammo = ammo, Kills = killsText, StaminaBar = bar, StatsOverlay = overlay, Binding = binding,
        };
    }

    /// <summary>A bar filled from the left with the stamina of the bound character.</summary>
    static ProgressBar StaminaBar(Transform parent, Vector2 topLeft, Vector2 size)
    {
        var back = UiParts.Plate(parent, StaminaBarName, Vector2.Zero, topLeft, size, StaminaBack);
        var fillRect = UiParts.Rect(back.Transform, "Fill", Vector2.Zero, Vector2.Zero, size);
        var fill = fillRect.SceneObject.AddComponent<UIImage>();
        fill.Color = StaminaFill;
        fill.RaycastTarget = false;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.ForegroundBar = fill;
        back.SceneObject.AddComponent<StaminaBarUpdater>().UseCustomTarget = true;
        return bar;
    }

    static StatsOverlayPanel StatsOverlay(SceneObject hud)
    {
        var plate = UiParts.Plate(hud.Transform, StatsPanelName, new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(270f, 700f), new Color(0f, 0f, 0f, 0.7f));
        var text = UiParts.FillLabel(plate.Transform, "Text", 8f, 13, UiParts.TextColor, TextAlignment.UpperLeft);
        var panel = hud.AddComponent<StatsOverlayPanel>();
        panel.Panel = plate.SceneObject;
        panel.Text = text;
        plate.SceneObject.SetActive(false);
        return panel;
    }
}
