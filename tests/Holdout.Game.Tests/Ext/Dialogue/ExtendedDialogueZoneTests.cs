/*
 * Checks a dialogue zone: who counts as its visitor, how its lines advance, and when the answers
 * and the end events come. A TalkFixture builds the zone and its player, moves characters in and
 * out, presses E and gives answers, and its Heard list records the end events in order: "end",
 * then "ed" with the visitor's name if there is one. The zone keeps the visitor in Interviewer,
 * and most tests follow how long that value lasts, because the second event depends on it.
 */
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Ext.Dialogue;

[Collection("Statics")]
public class ExtendedDialogueZoneTests
{
    /// <summary>
    /// The last two values are the expected visitor's name and whether the message about a visitor
    /// already present is logged. An enemy never becomes the visitor, but entering after the player
    /// it does trigger the message, and when it leaves it clears the visitor although the player is
    /// still inside.
    /// </summary>
    public static TheoryData<string, Action<TalkFixture>, string?, bool> Visitors => new()
    {
        { "the player walks in", f => f.WalkIn(), "Player", false },
        { "a second player walks in after the first", f =>
            {
                f.WalkIn();
                var other = ActionScene.AddCharacter("Player2", CharacterTypes.Player, TalkFixture.Outside, Layers.Player);
                other.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
                f.MoveTo(other, TalkFixture.ZoneCenter);
            }, "Player", true },
        { "an enemy walks in first", f => f.MoveTo(f.AddEnemy(), TalkFixture.ZoneCenter), null, false },
        { "an enemy walks in and out while the player stays", f =>
            {
                f.WalkIn();
                var enemy = f.AddEnemy();
                f.MoveTo(enemy, TalkFixture.ZoneCenter);
                f.MoveTo(enemy, TalkFixture.Outside);
            }, null, true },
        { "the player walks in and out", f => { f.WalkIn(); f.WalkOut(); }, null, false },
    };

    [Theory]
    [MemberData(nameof(Visitors))]
    public void The_first_player_in_is_the_visitor_until_anything_leaves(string _, Action<TalkFixture> act, string? visitor, bool loggedSecondVisitor)
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw);

        act(f);

        Assert.Equal(visitor, f.Zone.Interviewer?.SceneObject.Name);
        Assert.Equal(loggedSecondVisitor, tw.HasLine(LogLevel.Info, ExtendedDialogueZone.VisitorPresentMessage));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Button_lines_freeze_the_player_and_any_answer_ends_the_talk_with_the_visitor()
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw);
        f.WalkIn();

        var shown = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            // Each press shows the next line, the first one included, and the player stays frozen
            // throughout.
            f.PressE();
            shown.Add(f.Line);
            Assert.Equal(CharacterConditions.Frozen, f.Player.ConditionState.CurrentState);
        }
        Assert.Equal(["Hello", "Prices are fair", "Well?"], shown);
        Assert.False(f.AnswersShown);

        // The fourth press finds no line left: it closes the box, frees the player and brings up
        // the answers.
        f.PressE();
        Assert.Null(f.Zone.CurrentBox);
        Assert.Equal(CharacterConditions.Normal, f.Player.ConditionState.CurrentState);
        Assert.True(f.AnswersShown);
        Assert.Equal("Trader Mara", f.ChooseBox.Title!.Text);
        // With answers on offer the end events wait for the choice.
        Assert.Empty(f.Heard);
        // The zone's collider is off now: the player's exit from it keeps the visitor.
        Assert.Same(f.Player, f.Zone.Interviewer);

        // The second answer is chosen here and the first in the once-only test; both lead to the
        // same end events.
        f.Answer(1);
        Assert.Equal(["end", "ed Player"], f.Heard);
        Assert.False(f.AnswersShown);
        tw.AssertNoErrors();
    }

    public static TheoryData<string, Func<TalkerBuilder.Settings, TalkerBuilder.Settings>> EndsAtOnce => new()
    {
        { "no lines", s => s with { Lines = [], Answers = [] } },
        { "no answers", s => s with { Answers = [] } },
    };

    [Theory]
    [MemberData(nameof(EndsAtOnce))]
    public void Without_answers_the_end_events_follow_the_last_line_at_once(string _, Func<TalkerBuilder.Settings, TalkerBuilder.Settings> adjust)
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw, adjust(TalkFixture.Trader));

        f.TalkToTheEnd();

        Assert.Equal(["end", "ed Player"], f.Heard);
        Assert.False(f.AnswersShown);
    }

    [Fact]
    public void A_choose_box_asked_for_with_an_empty_answer_list_ends_at_once()
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw, TalkFixture.Trader with { Answers = [] });
        // Set by hand because the talker was built without answers; the zone has to cope with a
        // choose box that has nothing to choose and would otherwise never end.
        f.Zone.ShowChooseBox = true;

        f.TalkToTheEnd();

        Assert.Equal(["end", "ed Player"], f.Heard);
        Assert.False(f.AnswersShown);
    }

    [Fact]
    public void A_once_only_zone_still_offers_its_answers_after_switching_itself_off_and_they_work()
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw, TalkFixture.Trader with { ActivableMoreThanOnce = false });

        f.TalkToTheEnd();

        // The zone's object is already inactive while the answers are up, so answering must not
        // rely on the zone still being active, and the visitor must outlive the switch-off.
        Assert.False(f.Zone.SceneObject.IsSelfActive);
        Assert.True(f.AnswersShown);
        Assert.Same(f.Player, f.Zone.Interviewer);
        f.Answer(0);
        Assert.Equal(["end", "ed Player"], f.Heard);
    }

    [Fact]
    public void Timed_lines_run_on_while_the_player_walks_away_and_the_end_has_no_visitor()
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw, TalkFixture.Trader with { ButtonHandled = false, MessageDuration = 0.5f, CanMoveWhileTalking = true, Answers = [] });
        f.WalkIn();
        f.PressE();
        Assert.Equal("Hello", f.Line);
        Assert.Equal(CharacterConditions.Normal, f.Player.ConditionState.CurrentState);

        f.WalkOut();
        // Lines last 0.5 s, so 0.6 s reaches the second one. Another 1.2 s makes 1.8 s, past the
        // 1.5 s that the three lines take.
        tw.RunSeconds(0.6f);
        Assert.Equal("Prices are fair", f.Line);
        tw.RunSeconds(1.2f);

        Assert.Null(f.Zone.CurrentBox);
        // Walking out cleared the visitor, so the event that carries the player's name is not
        // raised.
        Assert.Equal(["end"], f.Heard);
        Assert.Null(f.Zone.Interviewer);
    }

    [Fact]
    public void When_the_zone_comes_back_the_player_still_inside_enters_again_as_a_second_visitor()
    {
        using var tw = new TestWorld();
        var f = new TalkFixture(tw, TalkFixture.Trader with { Answers = [] });
        f.Zone.InactiveTime = 0.5f;
        f.TalkToTheEnd();
        // The player has entered once so far, so a message found later must come from the zone's
        // return.
        Assert.False(tw.HasLine(LogLevel.Info, ExtendedDialogueZone.VisitorPresentMessage));

        // Outlasts the 0.5 s of inactivity. The collider comes back around the player, who enters
        // again while still recorded as the visitor, and that logs the message.
        tw.RunSeconds(0.6f);

        Assert.True(f.Zone.Activable);
        Assert.True(tw.HasLine(LogLevel.Info, ExtendedDialogueZone.VisitorPresentMessage));
        Assert.Same(f.Player, f.Zone.Interviewer);
        // The talk starts over from its first line.
        f.PressE();
        Assert.Equal("Hello", f.Line);
    }
}
