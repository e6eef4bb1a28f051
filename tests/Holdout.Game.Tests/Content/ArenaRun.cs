using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena scene driven by scripted input, headless: what the desktop runs show.</summary>
static class ArenaRun
{
    /// <summary>A test world in the arena, its input played from <paramref name="script"/> (none: no input).</summary>
    public static TestWorld Start(string? script = null)
    {
        var tw = new TestWorld();
        GameContent.Register(tw.World);
        Assert.True(tw.World.LoadSceneNow(ArenaScene.Name));
        if (script is not null) Play(tw, script);
        return tw;
    }

    /// <summary>A test world in the arena playing a committed script of tests/scripts.</summary>
    public static TestWorld StartWithScriptFile(string fileName) => Start(File.ReadAllText(RepoFile("tests", "scripts", fileName)));

    /// <summary>From the next frame on, the input comes from <paramref name="script"/>, counted from that frame.</summary>
    public static void Play(TestWorld tw, string script)
    {
        var parsed = InputScript.Parse(script);
        int first = tw.World.Clock.FrameCount + 1;
        tw.BeforeFrame = f => parsed.Apply(tw.Input, f - first);
    }

    public static string RepoFile(params string[] parts)
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Holdout.sln"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine([dir!, .. parts]);
    }

    /// <summary>The level's player; fails when there is none.</summary>
    public static Character Player => LevelManager.Instance?.Player ?? throw new InvalidOperationException("The arena has no player");

    public static List<Character> LiveZombies(TestWorld tw) =>
        tw.World.FindAll<Character>().Where(c => c.CharacterType == CharacterTypes.AI).ToList();

    public static string TextOf(TestWorld tw, string objectName) =>
        tw.World.FindObject(objectName)?.GetComponent<UIText>()?.Text ?? throw new InvalidOperationException($"No label {objectName}");
}
