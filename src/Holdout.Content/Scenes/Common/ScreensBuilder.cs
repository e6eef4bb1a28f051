using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>The pause panel and the death screen, with the scene's <see cref="GUIManager"/> that shows them.</summary>
public static class ScreensBuilder
{
    public const string PauseScreenName = "PauseScreen";
    public const string DeathScreenName = "DeathScreen";

    public static GUIManager Build()
    {
        var canvas = UiParts.Canvas("Screens", sortOrder: 20);
        var gui = canvas.AddComponent<GUIManager>();
        gui.PlayerID = PlayerBuilder.PlayerID;
        gui.PauseScreen = Pause(canvas.Transform);
        gui.DeathScreen = Death(canvas.Transform);
        return gui;
    }

    static SceneObject Pause(Transform parent)
    {
        var panel = UiParts.Plate(parent, PauseScreenName, new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(380f, 110f), new Color(0.05f, 0.06f, 0.08f, 0.85f));
        var t = panel.Transform;
        UiParts.Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(360f, 44f), 36, UiParts.TextColor, TextAlignment.UpperCenter, "Paused");
        UiParts.Label(t, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(360f, 24f), 16, UiParts.DimTextColor, TextAlignment.LowerCenter, "Esc to resume \u00B7 I inventory");
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    static SceneObject Death(Transform parent)
    {
        var panel = UiParts.Plate(parent, DeathScreenName, new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(420f, 130f), new Color(0.25f, 0.02f, 0.02f, 0.85f));
        var t = panel.Transform;
        UiParts.Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(400f, 50f), 42, Color.FromBytes(255, 200, 190), TextAlignment.UpperCenter, "You died");
        UiParts.Label(t, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(400f, 24f), 17, UiParts.DimTextColor, TextAlignment.LowerCenter, "Enter to try again");
        panel.SceneObject.AddComponent<DeathScreenRestart>();
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
