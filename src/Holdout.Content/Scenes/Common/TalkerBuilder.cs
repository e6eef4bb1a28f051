using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Scenes;

/// <summary>
/// A character to talk to: a body on the ground inside an outlined dialogue zone. E inside the
/// zone starts the talk; the lines show in a box at the bottom of the screen, and the answers,
/// when there are any, in the common choose box titled with the character's name.
/// </summary>
public static class TalkerBuilder
{
    public const string BodyName = "Body";
    public const string DialogueBoxName = "DialogueBox";

    public static readonly Color DefaultBodyColor = Color.FromBytes(120, 200, 160);

    public sealed record Settings
    {
        /// <summary>The object's name; it titles the answers.</summary>
        public required string Name { get; init; }

        public required Vector3 Position { get; init; }

        public required IReadOnlyList<string> Lines { get; init; }

        public IReadOnlyList<DialogueChooseBoxItemData> Answers { get; init; } = [];

        /// <summary>The dialogue area around the body, X by Z.</summary>
        public Vector2 ZoneSize { get; init; } = new(4f, 4f);

        public string Prompt { get; init; } = "E talk";

        public Color BodyColor { get; init; } = DefaultBodyColor;

        /// <summary>E shows the next line; otherwise lines follow each other after <see cref="MessageDuration"/>.</summary>
        public bool ButtonHandled { get; init; } = true;

        public float MessageDuration { get; init; } = 3f;

        public bool CanMoveWhileTalking { get; init; }

        public bool ActivableMoreThanOnce { get; init; } = true;

        /// <summary>The canvas the line box shows on (the HUD's); the zone's own plain box when none.</summary>
        public Transform? DialogueCanvas { get; init; }
    }

    public static ExtendedDialogueZone Build(Settings settings)
    {
        var obj = new SceneObject(settings.Name) { Layer = Layers.Zones };
        obj.Transform.Position = settings.Position;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.Size = settings.ZoneSize;
        trigger.IsTrigger = true;
        var outline = obj.AddComponent<ShapeRenderer>();
        outline.Shape = ShapeKind.BoxOutline;
        outline.Size = settings.ZoneSize;
        outline.Color = ActivationZoneBuilder.OutlineColor;
        outline.Order = -40;
        var body = new SceneObject(BodyName, obj.Transform).AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Circle;
        body.Size = new Vector2(1f, 1f);
        body.Color = settings.BodyColor;

        var zone = obj.AddComponent<ExtendedDialogueZone>();
        foreach (var line in settings.Lines) zone.Dialogue.Add(new DialogueLineEntry(line));
        zone.ChooseItems.AddRange(settings.Answers);
        zone.ShowChooseBox = settings.Answers.Count > 0;
        zone.ButtonHandled = settings.ButtonHandled;
        zone.MessageDuration = settings.MessageDuration;
        zone.CanMoveWhileTalking = settings.CanMoveWhileTalking;
        zone.ActivableMoreThanOnce = settings.ActivableMoreThanOnce;
        if (settings.DialogueCanvas is not null)
        {
            zone.DialogueBoxTemplate = DialogueBoxTemplate(settings.DialogueCanvas);
            zone.DialogueBoxParent = settings.DialogueCanvas;
        }
        zone.ButtonPrompt = ActivationZoneBuilder.Prompt(obj.Transform, new ActivationZoneBuilder.Settings
        {
            Name = settings.Name, Position = settings.Position, Size = settings.ZoneSize, Prompt = settings.Prompt,
        });
        return zone;
    }

    /// <summary>A character who talks about the player's quests.</summary>
    public static QuestNPC QuestGiver(Settings settings) => Build(settings).SceneObject.AddComponent<QuestNPC>();

    /// <summary>A plate low in the middle of the screen with the line in it; the copies are what shows.</summary>
    static SceneObject DialogueBoxTemplate(Transform canvas)
    {
        var plate = Widgets.Image(canvas, DialogueBoxName, new Placement { Anchor = Placement.BottomCenter, Offset = new Vector2(0f, -84f), Size = new Vector2(620f, 84f) }, Palette.Bubble);
        plate.SceneObject.AddComponent<CanvasGroup>();
        var box = plate.SceneObject.AddComponent<DialogueBox>();
        box.DialogueText = Widgets.Text(plate.Transform, "DialogueText", Placement.Fill, Palette.Label);
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }
}
