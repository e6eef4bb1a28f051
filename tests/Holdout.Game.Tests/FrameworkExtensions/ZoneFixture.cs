using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Tests.Framework.Action;
using Holdout.Game.UI;
using Holdout.TestKit;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Tests.FrameworkExtensions;

/// <summary>
/// A player with the hold-to-loot activation, walking and pause, next to a zone from the
/// content's zone builder, with the scenes' common screens. The interact button is scripted
/// per frame through <see cref="Frame"/>.
/// </summary>
public sealed class ZoneFixture
{
    public static readonly Vector3 ZoneCenter = new(10f, 0f, 0f);

    public readonly TestWorld World;
    public readonly UIBuilder.Parts UI;
    public readonly InputManager Input;
    public readonly Character Player;
    public readonly CharacterAdvButtonActivation Activation;
    public readonly CharacterMovement Movement;
    public readonly CharacterPause Pause;
    public readonly ButtonActivatedZone Zone;

    public ZoneFixture(TestWorld world, bool isProgress = true, float lootTime = 0.5f)
    {
        World = world;
        UI = UIBuilder.Build();
        Input = ActionScene.AddInput();
        Player = ActionScene.AddPlayer();
        Player.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        Movement = Player.SceneObject.AddComponent<CharacterMovement>();
        Pause = Player.SceneObject.AddComponent<CharacterPause>();
        Activation = Player.SceneObject.AddComponent<CharacterAdvButtonActivation>();
        Activation.LootTime = lootTime;
        Zone = ActivationZoneBuilder.Build(new ActivationZoneBuilder.Settings
        {
            Name = "Zone", Position = ZoneCenter, Size = new Vector2(3f, 3f), Prompt = "Hold E", IsProgress = isProgress,
        });
        Zone.OnActivation.AddPersistent(() => Activations++);
        world.Step();
    }

    public int Activations;

    public UI_CommonLootBox LootBox => UI.CommonPanel.LootBox!;

    public void WalkIn()
    {
        Player.Transform.Position = ZoneCenter;
        World.Step();
    }

    /// <summary>One frame with the interact button held or not.</summary>
    public void Frame(bool interactHeld, float dt = 0.125f)
    {
        World.Input.SetButton(ButtonNames.Interact, interactHeld);
        World.World.Step(dt);
    }

    /// <summary>What the hold shows and allows in this frame.</summary>
    public string State =>
        $"{(LootBox.SceneObject.IsActiveInTree ? $"bar {LootBox.ProgressBar!.FillAmount:0.##}" : "no bar")} " +
        $"{(Activation.IsHolding ? "holding" : Activation.IsLocked ? "locked" : "idle")} " +
        $"move={Movement.AbilityPermitted} pause={Pause.AbilityPermitted} hotkeys={UI.Manager.HotKeysPermitted} activations={Activations}";
}
