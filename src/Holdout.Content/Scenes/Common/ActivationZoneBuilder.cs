using System.Numerics;
using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// Activation zones that remember their visitor: an outlined trigger area on the zones layer with
/// a prompt that floats over it while the player is inside.
/// </summary>
public static class ActivationZoneBuilder
{
    public const string PromptCanvasName = "Prompts";
    public const int PromptSortOrder = 5;

    public static readonly Color OutlineColor = Color.FromBytes(240, 190, 80, 160);
    public static readonly Color PromptColor = new(0.05f, 0.06f, 0.08f, 0.85f);

    /// <summary>What one zone is.</summary>
    public sealed record Settings
    {
        public required string Name { get; init; }
        public required Vector3 Position { get; init; }

        /// <summary>The trigger area, X by Z.</summary>
        public required Vector2 Size { get; init; }

        public required string Prompt { get; init; }

        /// <summary>Activation by the interact button needs a timed hold.</summary>
        public bool IsProgress { get; init; }

        /// <summary>How far past the zone's far edge (world units, towards +Z) the prompt stands, to clear what stands there.</summary>
        public float PromptClearance { get; init; }

        /// <summary>The prompt once the zone no longer asks for a hold (a searched loot box); none keeps <see cref="Prompt"/>.</summary>
        public string? PressPrompt { get; init; }
    }

    public static ButtonActivatedZone Build(Settings settings) => Build<ButtonActivatedZone>(settings);

    /// <summary>A zone of a kind of its own (an escape zone, say).</summary>
    public static TZone Build<TZone>(Settings settings) where TZone : ButtonActivatedZone, new()
    {
        var obj = new SceneObject(settings.Name) { Layer = Layers.Zones };
        obj.Transform.Position = settings.Position;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.Size = settings.Size;
        trigger.IsTrigger = true;
        var outline = obj.AddComponent<ShapeRenderer>();
        outline.Shape = ShapeKind.BoxOutline;
        outline.Size = settings.Size;
        outline.Color = OutlineColor;
        outline.Order = -40;

        var zone = obj.AddComponent<TZone>();
        zone.IsProgress = settings.IsProgress;
        zone.ButtonPrompt = Prompt(obj.Transform, settings);
        if (settings.PressPrompt is not null)
        {
            var text = zone.ButtonPrompt.AddComponent<HoldPromptText>();
            text.Zone = zone;
            text.Label = zone.ButtonPrompt.GetComponentInChildren<UIText>(includeInactive: true);
            text.HoldText = settings.Prompt;
            text.PressText = settings.PressPrompt;
        }
        return zone;
    }

    /// <summary>A small plate over the far edge of the zone on <paramref name="zone"/>, hidden until the player is inside.</summary>
    public static SceneObject Prompt(Transform zone, Settings settings)
    {
        var canvas = PromptCanvas();
        var plate = Widgets.Image(canvas.Transform, settings.Name + "Prompt", new Placement { Pivot = Placement.BottomCenter, Size = new Vector2(96f, 30f) }, PromptColor);
        Widgets.Text(plate.Transform, "Label", Placement.Fill, Palette.Label, settings.Prompt);
        var follow = plate.SceneObject.AddComponent<WorldPrompt>();
        follow.Target = zone;
        follow.WorldOffset = new Vector3(0f, 0f, settings.Size.Y * 0.5f + settings.PromptClearance);
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }

    /// <summary>The scene's canvas of zone prompts, under the HUD's plates and the screens.</summary>
    static SceneObject PromptCanvas()
    {
        var world = World.Current;
        for (int i = 0; i < world.Roots.Count; i++)
            if (world.Roots[i].Name == PromptCanvasName && !world.Roots[i].IsDestroyed) return world.Roots[i];
        return Widgets.Canvas(PromptCanvasName, PromptSortOrder);
    }
}
