using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Common;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Tools;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// The in-game HUD: health, the ammunition (after the picture of the rounds loaded) with the
/// gun's cooldown bar under it, a stamina bar and kills at the top left, the escape timer (hidden
/// until an escape zone shows it) at the top, the frame time and controls at the bottom left, and
/// the stats overlay (F3) on the right. Bound to the level's player by <see cref="HudPlayerBinding"/>.
/// </summary>
public static class HudBuilder
{
    public const string HudName = "HUD";
    public const string CooldownBarName = "CooldownBar";
    public const string StaminaBarName = "StaminaBar";
    public const string EscapeTimerName = "EscapeTimer";
    public const string StatsPanelName = "StatsOverlay";
    public const string AmmoIconName = "AmmoIcon";

    public static readonly Color StaminaFill = Color.FromBytes(120, 220, 120);
    public static readonly Color StaminaBack = Color.FromBytes(40, 48, 44);
    public static readonly Color CooldownFill = Color.FromBytes(240, 190, 80);
    public static readonly Color CooldownBack = Color.FromBytes(48, 44, 36);

    public sealed class Parts
    {
        public required SceneObject Root { get; init; }
        public required UIText Health { get; init; }
        public required UI_HUD Hud { get; init; }
        public required UIText Ammo { get; init; }
        public required ProgressBar CooldownBar { get; init; }
        public required UIText Kills { get; init; }
        public required ProgressBar StaminaBar { get; init; }
        public required StatsOverlayPanel StatsOverlay { get; init; }
        public required HudPlayerBinding Binding { get; init; }
    }

    static readonly TextStyle KillsStyle = Palette.Readout with { FontSize = 17, Color = Palette.DimText };
    static readonly TextStyle FrameTimeStyle = Palette.Readout with { FontSize = 16 };
    static readonly TextStyle HelpStyle = Palette.Readout with { FontSize = 14, Color = Palette.DimText };
    static readonly TextStyle StatsStyle = Palette.Readout with { FontSize = 13 };
    static readonly TextStyle TimerStyle = Palette.Readout with { FontSize = 34, Alignment = TextAlignment.MiddleCenter };
    static readonly Placement EscapeTimerPlace = new() { Anchor = Placement.TopCenter, Offset = new Vector2(0f, 12f), Size = new Vector2(240f, 44f) };

    public static Parts Build(KillCounter? kills, string help)
    {
        var hud = Widgets.Canvas(HudName, sortOrder: 0);
        var t = hud.Transform;

        var status = StatusPlate(t);
        var health = Widgets.Text(status, "Health", Placement.Line(24f), Palette.Readout);
        health.SceneObject.AddComponent<HudHealthLabel>();
        var ammo = AmmoLine(status);
        var cooldown = Bar(status, CooldownBarName, Placement.Line(6f), CooldownFill, CooldownBack);
        cooldown.SceneObject.AddComponent<WeaponCooldownProgressBar>();
        var bar = Bar(status, StaminaBarName, Placement.Line(12f), StaminaFill, StaminaBack);
        bar.SceneObject.AddComponent<StaminaBarUpdater>();
        var killsText = Widgets.Text(status, "Kills", Placement.Line(22f), KillsStyle);
        killsText.SceneObject.AddComponent<HudKillsLabel>().Counter = kills;

        var timer = Widgets.Text(t, EscapeTimerName, EscapeTimerPlace, TimerStyle);
        timer.SceneObject.SetActive(false);
        var gameHud = hud.AddComponent<UI_HUD>();
        gameHud.EscapeTimer = timer;

        var info = InfoPlate(t);
        Widgets.Text(info, "FrameTime", Placement.Line(22f), FrameTimeStyle).SceneObject.AddComponent<FrameTimeLabel>();
        Widgets.Text(info, "Help", Placement.Line(20f), HelpStyle, help);

        var overlay = StatsOverlay(hud);
        var binding = hud.AddComponent<HudPlayerBinding>();
        binding.HealthLabel = health.GetComponent<HudHealthLabel>();
        binding.AmmoLabel = ammo.GetComponent<HudAmmoLabel>();
        binding.StatsOverlay = overlay;
        return new Parts
        {
            Root = hud, Hud = gameHud, Health = health, Ammo = ammo, CooldownBar = cooldown, Kills = killsText, StaminaBar = bar, StatsOverlay = overlay, Binding = binding,
        };
    }

    /// <summary>The plate at the top left that the status lines stack on; it grows to hold them.</summary>
    static Transform StatusPlate(Transform hud)
    {
        var placement = new Placement { Anchor = Placement.TopLeft, Offset = new Vector2(6f, 6f), Size = new Vector2(320f, 0f) };
        var plate = Widgets.Image(hud, "StatusPlate", placement, Palette.Dim);
        Widgets.Column(plate.SceneObject, spacing: 4f, new UIPadding { Left = 8f, Right = 12f, Top = 4f, Bottom = 14f });
        return plate.Transform;
    }

    /// <summary>The ammunition readout after the picture of the rounds loaded; wide enough for the longest name with its count on one line.</summary>
    static UIText AmmoLine(Transform status)
    {
        var line = Widgets.Node(status, "AmmoLine", Placement.Line(24f));
        Widgets.Row(line, spacing: 6f, shareWidth: false);
        var icon = Widgets.Image(line.Transform, AmmoIconName, new Placement { Anchor = Placement.TopLeft, Size = new Vector2(24f, 24f) }, Color.White);
        icon.PreserveAspect = true;
        var text = Widgets.Text(line.Transform, "Ammo", new Placement { Anchor = Placement.TopLeft, Size = new Vector2(270f, 24f) }, Palette.Readout);
        text.SceneObject.AddComponent<HudAmmoLabel>().Icon = icon;
        return text;
    }

    /// <summary>The plate at the bottom left with the frame time and the controls.</summary>
    static Transform InfoPlate(Transform hud)
    {
        var placement = new Placement { Anchor = Placement.BottomLeft, Offset = new Vector2(6f, -6f), Size = new Vector2(960f, 0f) };
        var plate = Widgets.Image(hud, "InfoPlate", placement, Palette.Dim);
        Widgets.Column(plate.SceneObject, spacing: 2f, new UIPadding { Left = 8f, Right = 12f, Top = 8f, Bottom = 4f });
        return plate.Transform;
    }

    /// <summary>A bar filled from the left, full at first.</summary>
    static ProgressBar Bar(Transform parent, string name, Placement place, Color fillColor, Color backColor)
    {
        var back = Widgets.Image(parent, name, place, backColor);
        var fill = Widgets.Image(back.Transform, "Fill", Placement.Fill, fillColor);
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.ForegroundBar = fill;
        return bar;
    }

    /// <summary>The F3 overlay at the top right: two columns of text on a dark plate that grows to hold them.</summary>
    static StatsOverlayPanel StatsOverlay(SceneObject hud)
    {
        var placement = new Placement { Anchor = Placement.TopRight, Offset = new Vector2(-6f, 6f), Size = Vector2.Zero };
        var plate = Widgets.Image(hud.Transform, StatsPanelName, placement, new Color(0f, 0f, 0f, 0.7f));
        Widgets.FittedRow(plate.SceneObject, spacing: 16f).Padding = UIPadding.All(8f);
        var panel = hud.AddComponent<StatsOverlayPanel>();
        panel.Panel = plate.SceneObject;
        panel.FirstColumn = StatsColumn(plate.Transform, "FirstColumn");
        panel.SecondColumn = StatsColumn(plate.Transform, "SecondColumn");
        // Laid out once while still active, so the text has its size from the first frame shown.
        plate.GetComponent<UIRect>()!.MarkLayoutForRebuild();
        plate.SceneObject.SetActive(false);
        return panel;
    }

    const float StatsColumnWidth = 215f;

    /// <summary>A column of the overlay, as tall as its lines and wide enough for the longest status line.</summary>
    static UIText StatsColumn(Transform plate, string name)
    {
        var column = Widgets.Node(plate, name, new Placement { Anchor = Placement.TopLeft, Size = new Vector2(StatsColumnWidth, 0f) });
        Widgets.Column(column, spacing: 0f, padding: default);
        var text = Widgets.Text(column.Transform, "Text", Placement.Line(0f), StatsStyle);
        text.FitHeightToLines = true;
        return text;
    }
}
