using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class GUIManagerControlTests
{
    sealed class CountingGun : Weapon
    {
        public int Shots;
        protected override void WeaponUse() => Shots++;
    }

    [Fact]
    public void The_on_screen_controls_drive_the_level_players_abilities_and_jump_crouch_and_hold_do_nothing()
    {
        using var tw = new TestWorld();
        var gui = new SceneObject("GUI").AddComponent<GUIManager>();
        var input = ActionScene.AddInput();
        var player = ActionScene.AddPlayer();
        var obj = player.SceneObject;
        obj.AddComponent<CharacterMovement>();
        var run = obj.AddComponent<CharacterRun>();
        var dash = obj.AddComponent<CharacterDamageDash3D>();
        dash.DashDuration = 10f;
        var activation = obj.AddComponent<CharacterButtonActivation>();
        var gunTemplate = new SceneObject("Gun");
        gunTemplate.SetActive(false);
        gunTemplate.AddComponent<CountingGun>();
        var handler = obj.AddComponent<WeaponHandler>();
        handler.InitialWeapon = gunTemplate.GetComponent<CountingGun>();
        var zone = new SceneObject("Zone").AddComponent<ButtonActivated>();
        new SceneObject("Level").AddComponent<LevelManager>();
        tw.Step();
        zone.TriggerEnter(obj);

        gui.Jump();
        gui.Crouch();
        gui.InteractContinuous();
        Assert.Equal(0, zone.ActivationCount);
        Assert.Equal(MovementStates.Idle, player.MovementState.CurrentState);

        // The aim stick aims the weapon itself (OnScreenControlTests), never the input.
        gui.Move(new Vector2(0, 1));
        gui.Aim(new Vector2(1, 0));
        Assert.Equal(new Vector2(0, 1), input.PrimaryMovement);
        Assert.Equal(Vector2.Zero, input.SecondaryMovement);

        gui.Shoot();
        Assert.Equal(1, ((CountingGun)handler.CurrentWeapon!).Shots);

        gui.Interact();
        Assert.Equal(1, zone.ActivationCount);

        gui.Run();
        Assert.True(run.IsRunning);
        gui.Dash();
        Assert.True(dash.IsDashing);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Without_a_level_manager_the_controls_do_nothing()
    {
        using var tw = new TestWorld();
        var gui = new SceneObject("GUI").AddComponent<GUIManager>();
        tw.Step();

        gui.Move(Vector2.One);
        gui.Shoot();
        gui.Reload();
        gui.Run();
        gui.Dash();
        gui.Interact();
        gui.Jump();

        tw.AssertNoErrors();
    }
}
