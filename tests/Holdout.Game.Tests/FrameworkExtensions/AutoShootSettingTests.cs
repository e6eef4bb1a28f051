/*
 * Checks how the auto-shoot setting travels between the stored preference, the GameManager and the
 * toggle on screen. A stored value is read when the game manager is created, and a change made
 * through the toggle or the setting component is written back. Building a second world on the same
 * data folder stands for the next start of the game.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;
using AutoShootToggle = Holdout.Game.Common.AutoShoot;

namespace Holdout.Game.Tests.FrameworkExtensions;

/// <summary>
/// The shared xUnit collection keeps these tests from running in parallel with others in it, since
/// they go through static instances such as GameManager.Instance.
/// </summary>
[Collection("Statics")]
public class AutoShootSettingTests
{
    const string Key = GameManager.AutoShootPreference;

    /// <summary>A new world on the same data folder: what the next start of the game reads.</summary>
    static bool ReadAtNextStart(TestWorld tw)
    {
        // The new world takes over GameManager.Instance, so call this last in a test.
        _ = new World(new WorldOptions { DataDirectory = tw.DataDirectory });
        return GameManager.Instance.AutoShoot;
    }

    // The stored preference (none when absent) and what the game manager reads at creation.
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_setting_is_read_from_the_preference_when_the_game_manager_is_created(int? stored, bool on)
    {
        using var tw = new TestWorld();
        // Must come before the first use of GameManager.Instance. A null row stores nothing and
        // expects the default, on; of the stored values tried, 1 means on, while 0 and 2 mean off.
        if (stored is { } value) tw.World.Preferences.SetInt(Key, value);

        Assert.Equal(on, GameManager.Instance.AutoShoot);
        Assert.Equal(on, ReadAtNextStart(tw));
    }

    static (UIToggle Toggle, AutoShootToggle Setting, List<bool> Heard) Toggle(TestWorld tw)
    {
        var obj = new SceneObject("AutoShoot");
        obj.AddComponent<UIRect>();
        var toggle = obj.AddComponent<UIToggle>();
        var setting = obj.AddComponent<AutoShootToggle>();
        tw.Step();
        var heard = new List<bool>();
        // Attached after the step, so the list hears only changes made by the test and not the
        // initial display.
        toggle.OnValueChanged.AddListener(heard.Add);
        return (toggle, setting, heard);
    }

    [Fact]
    public void The_toggle_shows_the_setting_without_storing_it_and_stores_the_players_change()
    {
        using var tw = new TestWorld();
        var (toggle, _, _) = Toggle(tw);
        Assert.True(toggle.IsOn);
        Assert.False(tw.World.Preferences.HasKey(Key));

        toggle.IsOn = false;

        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, tw.World.Preferences.GetInt(Key, -1));
        Assert.False(GameManager.Instance.AutoShoot);
        Assert.False(ReadAtNextStart(tw));
    }

    [Fact]
    public void Flipping_the_setting_stores_it_and_shows_it_without_a_value_change()
    {
        using var tw = new TestWorld();
        var (toggle, setting, heard) = Toggle(tw);

        setting.ToggleAutoShoot();
        Assert.Equal((false, false, 0), (GameManager.Instance.AutoShoot, toggle.IsOn, tw.World.Preferences.GetInt(Key, -1)));
        setting.ToggleAutoShoot();
        Assert.Equal((true, true, 1), (GameManager.Instance.AutoShoot, toggle.IsOn, tw.World.Preferences.GetInt(Key, -1)));

        Assert.Empty(heard);
        tw.AssertNoErrors();
    }
}
