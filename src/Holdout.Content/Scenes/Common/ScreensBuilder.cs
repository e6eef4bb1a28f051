/*
 * Puts a level's pause panel and death window on one canvas and hands both to the GUIManager that
 * sits on it. Build makes the canvas first because both screens are parented to it, then the pause
 * panel, then the death window. Both screens come back inactive, while the canvas and its manager
 * stay active. The pause panel's builder also adds the HUD hotbar on a separate canvas and an
 * avatar camera under the player template, so one call to Build sets up more than the two screens.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>The pause panel and the death screen, with the scene's <see cref="GUIManager"/> that shows them.</summary>
public static class ScreensBuilder
{
    public const string CanvasName = "Screens";
    public const string PauseScreenName = PausePanelBuilder.PanelName;
    public const string DeathScreenName = "DeathScreen";
    public const string RestartName = "RestartBtn";
    public const int SortOrder = 20;

    public sealed class Parts
    {
        public required GUIManager Gui { get; init; }
        public required PausePanelBuilder.Parts Pause { get; init; }
        public required UI_DeathPanel DeathPanel { get; init; }
    }

    /// <summary>The screens for <paramref name="playerTemplate"/>'s player (its avatar camera goes under the template).</summary>
    public static Parts Build(Character playerTemplate)
    {
        var canvas = Widgets.Canvas(CanvasName, SortOrder);
        var gui = canvas.AddComponent<GUIManager>();
        // Taken from the template, so the manager and the inventory displays built below serve the
        // same player.
        gui.PlayerID = playerTemplate.PlayerID;
        var pause = PausePanelBuilder.Build(canvas.Transform, playerTemplate);
        var death = Death(canvas.Transform);
        gui.PauseScreen = pause.Panel.SceneObject;
        gui.DeathScreen = death.SceneObject;
        return new Parts { Gui = gui, Pause = pause, DeathPanel = death };
    }

    static UI_DeathPanel Death(Transform parent)
    {
        // Y grows downward, so -150 lifts the window above the centre. The height of 0 is left to
        // the column: 50 + 24 + 40 for the rows, two gaps of 10 and 16 of padding at each end make
        // 166.
        var window = Widgets.Image(parent, DeathScreenName, new Placement { Anchor = Placement.Center, Offset = new Vector2(0f, -150f), Size = new Vector2(420f, 0f) }, DeathColor, catchesPointer: true);
        Widgets.Column(window.SceneObject, spacing: 10f, padding: UIPadding.All(16f));
        Widgets.Text(window.Transform, "Title", new Placement { Size = new Vector2(0f, 50f) }, DeathTitle, "You died");
        Widgets.Text(window.Transform, "Hint", new Placement { Size = new Vector2(0f, 24f) }, Palette.Body, "Enter or Restart to try again");
        var restart = Widgets.Button(window.Transform, RestartName, new Placement { Size = new Vector2(0f, 40f) }, "Restart", Palette.AccentButton);
        var panel = window.SceneObject.AddComponent<UI_DeathPanel>();
        var again = window.SceneObject.AddComponent<DeathScreenRestart>();
        restart.OnClick.AddPersistent(again.Restart);
        // Laid out once while active, so it shows at its size from its first frame.
        window.GetComponent<UIRect>()!.MarkLayoutForRebuild();
        window.SceneObject.SetActive(false);
        return panel;
    }

    static readonly Color DeathColor = new(0.25f, 0.02f, 0.02f, 0.9f);
    /// <summary>
    /// Copies the shared title style and replaces size and colour alone, so other changes to
    /// Palette.Title show here too.
    /// </summary>
    static readonly TextStyle DeathTitle = Palette.Title with { FontSize = 42, Color = Color.FromBytes(255, 200, 190) };
}
