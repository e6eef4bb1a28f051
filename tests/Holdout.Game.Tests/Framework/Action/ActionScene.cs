using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Tests.Framework.Action;

using Character = Holdout.Game.Framework.Action.Character;

/// <summary>Small scene builders shared by the action framework tests.</summary>
static class ActionScene
{
    public static InputManager AddInput(string playerId = "Player1")
    {
        var input = new SceneObject("Input").AddComponent<InputManager>();
        input.PlayerID = playerId;
        return input;
    }

    /// <summary>A character with a controller and health; abilities are added by the caller.</summary>
    public static Character AddCharacter(string name, CharacterTypes type, Vector3 position = default, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<CharacterController3D>();
        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = 10f;
        health.CurrentHealth = 10f;
        var character = obj.AddComponent<Character>();
        character.CharacterType = type;
        character.PlayerID = type == CharacterTypes.Player ? "Player1" : "";
        return character;
    }

    public static Character AddPlayer(Vector3 position = default) =>
        AddCharacter("Player", CharacterTypes.Player, position, Layers.Player);

    /// <summary>Records every event of type T raised on the bus.</summary>
    public sealed class Recorder<T> : EventListener<T> where T : struct
    {
        public readonly List<T> Events = new();

        public Recorder() => EventBus.AddListener(this);

        public void OnEvent(T e) => Events.Add(e);
    }
}
