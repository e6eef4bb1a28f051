using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Environment;
using Holdout.Game.Framework.Action;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// The start screen: the title and three buttons. Play goes to the shelter, Levels lists every
/// level in the common choose box, Quit ends the game. Its level manager has no players; it is
/// there to leave the screen the way levels are left (LevelEnd, then "Save").
/// </summary>
public static class StartScreenScene
{
    public const string Name = "StartScreen";
    public const string PlayButtonName = "Play";
    public const string LevelsButtonName = "Levels";
    public const string QuitButtonName = "Quit";

    /// <summary>Every level the Levels button offers.</summary>
    public static readonly string[] AllLevels = { HomeLevel.Name, OutskirtsLevel.Name, EndlessDefenseLevel.Name };

    public static readonly Color Backdrop = Color.FromBytes(16, 18, 23);

    public sealed record Menu(UIButton Play, UIButton Levels, UIButton Quit);

    public static void Build(World world) => BuildMenu();

    public static Menu BuildMenu()
    {
        _ = GameManager.Instance;
        var manager = new SceneObject("Level").AddComponent<LevelManager>();
        var play = manager.SceneObject.AddComponent<GotoLevelButton>();
        play.SceneName = HomeLevel.Name;
        var chooser = manager.SceneObject.AddComponent<ChangeLevel>();
        chooser.LevelNames.AddRange(AllLevels);
        var quit = manager.SceneObject.AddComponent<QuitGameButton>();

        var canvas = Widgets.Canvas("StartUI", sortOrder: 0);
        Widgets.Image(canvas.Transform, "Backdrop", Placement.Fill, Backdrop);
        var column = Widgets.Node(canvas.Transform, "Menu", new Placement { Anchor = Placement.Center, Size = new Vector2(360f, 0f) });
        Widgets.Column(column, spacing: 14f, padding: UIPadding.All(0f));
        Widgets.Text(column.Transform, "Title", new Placement { Size = new Vector2(0f, 90f) }, Palette.Title with { FontSize = 56 }, BootScene.Title);
        Widgets.Text(column.Transform, "Tagline", new Placement { Size = new Vector2(0f, 30f) }, Palette.Body, "Hold out against the dead.");
        var buttonPlace = new Placement { Size = new Vector2(0f, 48f) };
        var playButton = Widgets.Button(column.Transform, PlayButtonName, buttonPlace, "Play", Palette.AccentButton);
        playButton.OnClick.AddPersistent(play.GotoLevel);
        var levelsButton = Widgets.Button(column.Transform, LevelsButtonName, buttonPlace, "Levels");
        levelsButton.OnClick.AddPersistent(chooser.ChooseLevel);
        var quitButton = Widgets.Button(column.Transform, QuitButtonName, buttonPlace, "Quit");
        quitButton.OnClick.AddPersistent(quit.Quit);

        UIBuilder.Build();
        return new Menu(playButton, levelsButton, quitButton);
    }
}
