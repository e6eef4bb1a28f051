/*
 * Guards the frame loop against garbage: a player with many abilities, a trigger zone and 100
 * walking zombies run for 240 frames, and the second half must allocate nothing. The first 120
 * frames are a warm-up in which code is compiled and lists and caches reach their size. Input and
 * hits vary from frame to frame so that the measured part covers state changes as well as steady
 * movement.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class ActionAllocationTests
{
    [Fact]
    public void A_warm_frame_of_characters_abilities_zones_and_hits_allocates_nothing()
    {
        using var tw = new TestWorld();
        var input = ActionScene.AddInput();
        var player = ActionScene.AddPlayer();
        foreach (var t in new[] { typeof(CharacterMovement), typeof(CharacterRun), typeof(CharacterDash3D),
                     typeof(CharacterOrientation3D), typeof(CharacterButtonActivation), typeof(CharacterPause), typeof(CharacterStun) })
            player.SceneObject.AddComponent(t);
        player.SceneObject.AddComponent<CircleCollider>();
        var zone = new SceneObject("Zone").AddComponent<ButtonActivated>();
        zone.SceneObject.AddComponent<CircleCollider>().IsTrigger = true;
        // The lambda is static and captures nothing, so the handler itself adds no allocation.
        zone.OnStay.AddPersistent(static () => { });
        var zombies = new List<Character>();
        for (int i = 0; i < 100; i++)
        {
            // The zombies form a grid of ten by ten, 3 units apart. Number 37 has column 7 and row
            // 3, so it stands at x 21 and z 19.
            var z = ActionScene.AddCharacter("Zombie", CharacterTypes.AI, new Vector3(i % 10 * 3, 0, 10 + i / 10 * 3), Layers.Enemies);
            z.SceneObject.AddComponent<CharacterMovement>().SetMovement(new Vector2(0, -1));
            z.SceneObject.AddComponent<HealthAutoRefill>();
            zombies.Add(z);
        }
        var flow = new ActionScene.Recorder<MovementStateChangeEvent>();

        void Frame(int i)
        {
            // The direction flips every 20 frames, running every 5, and interact is pressed on
            // every seventh frame.
            input.SetMovement(i % 40 < 20 ? new Vector2(1, 0) : new Vector2(-1, 0));
            tw.Input.SetButton(ButtonNames.Run, i % 10 < 5);
            tw.Input.SetButton(ButtonNames.Interact, i % 7 == 0);
            var z = zombies[i % zombies.Count];
            // A zombie is hit at most three times in 240 frames, which costs 1.5 of its 10 health,
            // so none dies during the measurement.
            z.CharacterHealth!.Damage(0.5f, null, 0f, 0f, Vector3.UnitX);
            tw.Step();
            // Clearing keeps the list's capacity, so after the warm-up recording events needs no
            // new memory.
            flow.Events.Clear();
        }

        for (int i = 0; i < 120; i++) Frame(i);
        // The counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 120; i < 240; i++) Frame(i);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;

        Assert.Equal(0, perFrame);
    }
}
