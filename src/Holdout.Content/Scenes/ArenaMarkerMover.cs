/*
 * Turns each frame's move input into a step on the XZ plane, through an enabled
 * CharacterController3D if there is one and directly on the transform otherwise.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>Walks the arena's marker from the move input and turns it towards the aim (else the way it walks).</summary>
public sealed class ArenaMarkerMover : Component
{
    public float Speed = 6f;

    CharacterController3D? _controller;

    protected override void OnStarted() => _controller = GetComponent<CharacterController3D>();

    protected override void OnFrame()
    {
        var input = World.Input;
        var move = input.Move;
        // Only overlong input is shortened: (1, 1) becomes about (0.71, 0.71), while (0.5, 0)
        // keeps its half speed.
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var motion = new Vector3(move.X, 0f, move.Y) * (Speed * World.Clock.DeltaTime);
        if (motion != Vector3.Zero)
        {
            if (_controller is not null && _controller.IsActiveAndEnabled) _controller.Move(motion);
            else Transform.Position += motion;
        }
        var facing = input.Aim != Vector2.Zero ? input.Aim : move;
        // A near-zero vector gives no direction, so the last facing stays.
        if (facing.LengthSquared() > 1e-4f) Transform.FaceDirection(new Vector3(facing.X, 0f, facing.Y));
    }
}
