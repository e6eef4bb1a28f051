/*
 * Checks how the inventory's character stats list turns a built player sheet into row texts, and
 * when it does so. Build sets up a level with a player and a list, and each test then reads the
 * rows through Scene.Row as "title info". Showing the list over a built sheet fills the rows at
 * once, while an inventory event fills them two frames later. The tests therefore count frames
 * exactly, and an extra step in Build or in a test can hide a timing change.
 */
using System.Globalization;
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Content.Text;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Tests.Items;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

using static ItemsFixture;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which matters here because events
/// are raised through static Trigger calls.
/// </summary>
[Collection("Statics")]
public class CharacterStatsListTests
{
    /// <summary>
    /// The expected row texts follow from these numbers: Attack 10 with MaxAttack 15 reads "10-15",
    /// 1.5 reads "150.00%" and 0.05 reads "5.00%". A change here has to be carried into the
    /// InlineData strings and into the sums of the equip test.
    /// </summary>
    static readonly CharacterStatsData Record = ItemsPlayer.Record with
    {
        HPMax = 120,
        Attack = 10,
        MaxAttack = 15,
        PhysicsDefense = 3,
        CriticalStrikeMultiplier = 1.5f,
        CriticalStrikeProbability = 0.05f,
        RefillCooldownAfterHit = 3f,
        RefillHealthPerSecond = 0.25f,
        Load = 12.5f,
    };

    sealed class Scene
    {
        public required ItemsPlayer Player { get; init; }
        public required UI_InventoryCharacterStats List { get; init; }

        public string Row(StatsType type)
        {
            var row = List.StatItemDic[type]!;
            return $"{row.Title!.Text} {row.Info!.Text}";
        }
    }

    /// <summary>The player (its sheet built) and the list from the content's builder, shown once both exist.</summary>
    static Scene Build(TestWorld tw, bool showBeforeTheSheetIsBuilt = false)
    {
        EnglishTerms.RegisterTexts();
        var player = ItemsPlayer.Build();
        player.Character.StatsData = Record;
        new SceneObject("Level").AddComponent<LevelManager>().Players.Add(player.Character);
        var list = CharacterStatsListBuilder.Build(Widgets.Canvas("Page", sortOrder: 10).Transform, new Placement { Size = new(260f, 10f) });
        // This row is added by hand for an attribute the list does not fill, so its text must
        // survive every refresh. Being added last, it also comes last in the expected string.
        list.StatItemDic.Add(StatsType.FireDefense, Row(list, "scene text"));
        if (!showBeforeTheSheetIsBuilt)
        {
            // The list is hidden while two frames pass, so that the sheet exists by the time it is
            // shown again and the rows can be read straight after Build. The other branch leaves
            // it shown from the start, before any frame has run.
            list.SceneObject.SetActive(false);
            tw.RunFrames(2);
            list.SceneObject.SetActive(true);
        }
        return new Scene { Player = player, List = list };
    }

    static UI_InventoryCharacterStatItem Row(UI_InventoryCharacterStats list, string text)
    {
        var row = new SceneObject("Extra", list.Transform).AddComponent<UI_InventoryCharacterStatItem>();
        row.Title = new SceneObject("Title", row.Transform).AddComponent<UIText>();
        row.Info = new SceneObject("Info", row.Transform).AddComponent<UIText>();
        row.SetData(text, text);
        return row;
    }

    [Theory]
    [InlineData("en-US", "HP 120|Attack 10-15|Defense 3|Crit Damage 150.00%|Crit Chance 5.00%|Move Speed 6|Run Speed 10|Regen Delay 3.00|HP Regen 0.25|Stamina 100|Load 12.50|scene text scene text")]
    [InlineData("de-DE", "HP 120|Attack 10-15|Defense 3|Crit Damage 150,00 %|Crit Chance 5,00 %|Move Speed 6|Run Speed 10|Regen Delay 3,00|HP Regen 0,25|Stamina 100|Load 12,50|scene text scene text")]
    public void Shown_rows_read_the_sheet_in_the_current_culture_and_leave_unlisted_attributes_alone(string cultureName, string expected)
    {
        // The culture outlives the test body, so it is put back in the finally block even when an
        // assertion throws.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        try
        {
            using var tw = new TestWorld();
            var scene = Build(tw);

            // Joins the rows in the dictionary's key order, so the expected string pins the order
            // of the rows as well as their texts.
            Assert.Equal(expected, string.Join("|", scene.List.StatItemDic.Keys.Select(scene.Row)));
            tw.AssertNoErrors();
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void Rows_shown_before_the_sheet_is_built_keep_their_text_until_an_equip()
    {
        using var tw = new TestWorld();
        var scene = Build(tw, showBeforeTheSheetIsBuilt: true);
        // The marker "-" can only stay if nothing refreshes the row; after two frames it is still
        // there, so building the sheet does not by itself update a list already shown.
        scene.List.StatItemDic[StatsType.HealthPointMax]!.SetData("HP", "-");
        tw.Step();
        tw.Step();
        Assert.Equal("HP -", scene.Row(StatsType.HealthPointMax));

        // The event carries "Box" and "Player2", neither of which belongs to this player's setup,
        // and the list still refreshes.
        InventoryEvent.Trigger(InventoryEventType.ItemUnEquipped, null, "Box", null, 0, 0, "Player2");
        tw.RunFrames(2);
        Assert.Equal("HP 120", scene.Row(StatsType.HealthPointMax));
    }

    [Fact]
    public void Equipping_armour_shows_in_the_rows_two_frames_later_not_one()
    {
        using var tw = new TestWorld();
        var scene = Build(tw);
        // The vest adds to the record: 120 + 30 = 150 HP and 3 + 5 = 8 defense.
        scene.Player.Main.AddItem(Equipment("Armor_Vest_01", PlayerInventories.ArmorInventoryName, new CharacterStatsData { HPMax = 30, PhysicsDefense = 5 }), 1);

        scene.Player.Equip("Armor_Vest_01");
        tw.Step();
        // After one frame the sheet already has the new value while the row still shows the old
        // one, which separates the sheet's delay from the list's.
        Assert.Equal(150f, scene.Player.HPMax);
        Assert.Equal("HP 120", scene.Row(StatsType.HealthPointMax));
        tw.Step();
        Assert.Equal(("HP 150", "Defense 8"), (scene.Row(StatsType.HealthPointMax), scene.Row(StatsType.PhysicsDefense)));
    }

    [Fact]
    public void A_refresh_under_way_runs_when_the_list_is_hidden_and_does_nothing_once_it_is_gone()
    {
        using var tw = new TestWorld();
        var scene = Build(tw);
        var row = scene.List.StatItemDic[StatsType.HealthPointMax]!;

        InventoryEvent.Trigger(InventoryEventType.ItemEquipped, null, "Anything", null, 0, 0, "");
        // Written after the event but before its refresh lands, so reading "HP 120" later proves
        // that the refresh ran although the list was hidden in between.
        row.SetData("HP", "stale");
        scene.List.SceneObject.SetActive(false);
        tw.RunFrames(2);
        Assert.Equal("HP 120", $"{row.Title!.Text} {row.Info!.Text}");

        scene.List.SceneObject.SetActive(true);
        InventoryEvent.Trigger(InventoryEventType.ItemEquipped, null, "Anything", null, 0, 0, "");
        // The list goes while its second refresh is still pending; the three frames run past the
        // moment it was due, and a touch on the destroyed rows would show up as an error line.
        scene.List.SceneObject.Destroy();
        tw.RunFrames(3);
        tw.AssertNoErrors();
    }
}
