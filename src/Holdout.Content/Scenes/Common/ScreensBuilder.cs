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
        var canvas = Widgets.Canvas("Screens", sortOrder: 20);
        var gui = canvas.AddComponent<GUIManager>();
        gui.PlayerID = PlayerBuilder.PlayerID;
        gui.PauseScreen = Pause(canvas.Transform);
        gui.DeathScreen = Death(canvas.Transform);
        return gui;
    }

    static readonly TextStyle PauseTitle = new() { FontSize = 36, Alignment = TextAlignment.UpperCenter };
    static readonly TextStyle PauseHint = new() { FontSize = 16, Color = Palette.DimText, Alignment = TextAlignment.LowerCenter };
    static readonly TextStyle DeathTitle = new() { FontSize = 42, Color = Color.FromBytes(255, 200, 190), Alignment = TextAlignment.UpperCenter };
    static readonly TextStyle DeathHint = PauseHint with { FontSize = 17 };

    static SceneObject Pause(Transform parent)
    {
        var placement = new Placement { Anchor = Placement.Center, Offset = new Vector2(0f, -150f), Size = new Vector2(380f, 0f) };
        var panel = Widgets.Image(parent, PauseScreenName, placement, new Color(0.05f, 0.06f, 0.08f, 0.85f));
        Widgets.Column(panel.SceneObject, spacing: 12f, new UIPadding { Left = 10f, Right = 10f, Top = 14f, Bottom = 16f });
        Widgets.Text(panel.Transform, "Title", Placement.Line(44f), PauseTitle, "Paused");
        Widgets.Text(panel.Transform, "Hint", Placement.Line(24f), PauseHint, "Esc to resume \u00B7 I inventory");
        Hide(panel);
        return panel.SceneObject;
    }

    static SceneObject Death(Transform parent)
    {
        var placement = new Placement { Anchor = Placement.Center, Offset = new Vector2(0f, -150f), Size = new Vector2(420f, 0f) };
        var panel = Widgets.Image(parent, DeathScreenName, placement, new Color(0.25f, 0.02f, 0.02f, 0.85f));
        Widgets.Column(panel.SceneObject, spacing: 22f, new UIPadding { Left = 10f, Right = 10f, Top = 16f, Bottom = 18f });
        Widgets.Text(panel.Transform, "Title", Placement.Line(50f), DeathTitle, "You died");
        Widgets.Text(panel.Transform, "Hint", Placement.Line(24f), DeathHint, "Enter to try again");
        panel.SceneObject.AddComponent<DeathScreenRestart>();
        Hide(panel);
        return panel.SceneObject;
    }

    /// <summary>Lays the panel out once while it is still active, so it shows at its size from its first frame, then hides it.</summary>
    static void Hide(UIImage panel)
    {
        panel.GetComponent<UIRect>()!.MarkLayoutForRebuild();
        panel.SceneObject.SetActive(false);
    }
}
