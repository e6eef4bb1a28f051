/*
 * Checks how status effects on a character stack, count down and leave. Most rules are written as
 * scripts in a table: a single theory plays the steps of a case and compares a text picture of the
 * live statuses, the effect calls and the log after each step. The separate tests cover what a
 * script cannot show, such as refused statuses, failing effects and wrong targets. StatusFixture
 * supplies the character, the status data and the journal that the pictures are made from.
 */
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.StatusEffects;
using Holdout.TestKit;
using GameCharacter = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Tests.Characters;

[Collection("Statics")]
public class CharacterStatusTests
{
    /// <summary>
    /// Each added stack sets the time left back to the full duration, so two adds of 5 seconds
    /// leave 5 and not 10.
    /// </summary>
    const StatusAddTimerChangeType Replace = StatusAddTimerChangeType.Replace;
    /// <summary>
    /// An added stack leaves the time as it is. A new status therefore starts at 0 and is due to
    /// leave in the next frame, which the tests below use to reach the removal quickly.
    /// </summary>
    const StatusAddTimerChangeType Keep = StatusAddTimerChangeType.Keep;
    /// <summary>
    /// Once the time is up, each frame takes one stack. The time keeps falling meanwhile, so
    /// pictures show -0.5 while stacks remain.
    /// </summary>
    const StatusRemoveStackChangeType Reduce = StatusRemoveStackChangeType.Reduce;

    /// <summary>
    /// Each case: the statuses it uses, then pairs of a step and the picture after it. Steps are
    /// "add X", "frames N" (of half a second), "pause" and "resume"; a picture lists each live
    /// status as "name xStack timeLeft tickTimer", then the effect calls and log lines of the step.
    /// </summary>
    static readonly Dictionary<string, (Func<StatusFixture, StatusData[]> Statuses, string[] Script)> Cases = new()
    {
        ["the stack limit applies once per stack and then changes nothing"] = (f => [f.Data("A", maxStack: 2)],
        [
            "add A", "A x1 5.0 0.0 | +a1",
            "add A", "A x2 10.0 0.0 | +a2",
            "add A", "A x2 10.0 0.0 | «A reached its stack limit»",
        ]),
        ["Add puts the duration on top of the time left"] = (f => [f.Data("A")],
        [
            "add A", "A x1 5.0 0.0 | +a1",
            "frames 1", "A x1 4.5 1.0",
            "add A", "A x2 9.5 1.0 | +a2",
        ]),
        ["Replace sets the duration again"] = (f => [f.Data("A", timer: Replace)],
        [
            "add A", "A x1 5.0 0.0 | +a1",
            "frames 1", "A x1 4.5 1.0",
            "add A", "A x2 5.0 1.0 | +a2",
        ]),
        ["Keep leaves a fresh status no time, so it ends the next frame"] = (f => [f.Data("A", timer: Keep)],
        [
            "add A", "A x1 0.0 0.0 | +a1",
            "frames 1", "none | -a1",
        ]),
        ["Reduce takes one stack per frame once the time is up, the highest first"] = (f => [f.Data("A", timer: Replace, removal: Reduce)],
        [
            "add A", "A x1 5.0 0.0 | +a1",
            "add A", "A x2 5.0 0.0 | +a2",
            "add A", "A x3 5.0 0.0 | +a3",
            "frames 10", "A x2 0.0 0.5 | -a3",
            "frames 1", "A x1 -0.5 1.0 | -a2",
            "frames 1", "none | -a1",
        ]),
        ["Clear takes every stack in one frame, each stack's effects in table order"] = (f => [f.Data("A", effects: "ab", timer: Replace)],
        [
            "add A", "A x1 5.0 0.0 | +a1 +b1",
            "add A", "A x2 5.0 0.0 | +a2 +b2",
            "add A", "A x3 5.0 0.0 | +a3 +b3",
            "frames 9", "A x3 0.5 1.0",
            "frames 1", "none | -a3 -b3 -a2 -b2 -a1 -b1",
        ]),
        ["a status for ever keeps its time while its tick timer cycles"] = (f => [f.Data("A", forever: true)],
        [
            "add A", "A x1 5.0 0.0 | +a1",
            "frames 1", "A x1 5.0 1.0",
            "frames 1", "A x1 5.0 0.5",
            "frames 1", "A x1 5.0 1.0",
            "frames 40", "A x1 5.0 1.0",
        ]),
        ["the list is sorted by priority, lowest first"] = (f => [f.Data("A", priority: 5), f.Data("B", priority: 1), f.Data("C", priority: 5)],
        [
            "add A", "A x1 5.0 0.0 | +a1",
            "add B", "B x1 5.0 0.0; A x1 5.0 0.0 | +b1",
            "add C", "B x1 5.0 0.0; A x1 5.0 0.0; C x1 5.0 0.0 | +c1",
        ]),
        ["no timer moves while paused, but an expired status still leaves"] = (f => [f.Data("A", maxStack: 2, duration: 1f, timer: Replace, removal: Reduce)],
        [
            "add A", "A x1 1.0 0.0 | +a1",
            "add A", "A x2 1.0 0.0 | +a2",
            "frames 1", "A x2 0.5 1.0",
            "pause", "A x2 0.5 1.0",
            "frames 6", "A x2 0.5 1.0",
            "resume", "A x2 0.5 1.0",
            "frames 1", "A x1 0.0 0.5 | -a2",
            "pause", "A x1 0.0 0.5",
            "frames 1", "none | -a1",
        ]),
    };

    /// <summary>
    /// Only the names go through the theory, since the table holds delegates; the test looks its
    /// case up by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Statuses_stack_count_down_and_leave(string name)
    {
        using var tw = new TestWorld();
        var f = new StatusFixture(tw);
        // The statuses are made by a function because they need the fixture of this very run.
        var (statuses, script) = Cases[name];
        var byName = statuses(f).ToDictionary(d => d.Name);
        // Puts info lines between the effect calls in the journal, in the marks that the pictures
        // expect. Errors stay out and are caught by AssertNoErrors at the end.
        Action<LogLine> journalLog = line => { if (line.Level == LogLevel.Info) f.Journal.Add($"«{line.Message}»"); };

        var pictures = new List<string>();
        // Even entries are steps and odd ones the pictures expected after them, so the script must
        // have an even length.
        for (int i = 0; i < script.Length; i += 2)
        {
            var step = script[i].Split(' ');
            switch (step[0])
            {
                case "add":
                    // Listens only during an add, so that info lines written in other steps do not
                    // get into the pictures.
                    tw.Log.LineWritten += journalLog;
                    f.Add(byName[step[1]]);
                    tw.Log.LineWritten -= journalLog;
                    break;
                // A frame lasts half a second. A status of 5 seconds thus ends in the tenth frame,
                // and the tick timer, which restarts at 1.0, alternates between 1.0 and 0.5.
                case "frames": tw.RunFrames(int.Parse(step[1], System.Globalization.CultureInfo.InvariantCulture), StatusFixture.Dt); break;
                // Stops the timers but not the frames: updates still run, so a status whose time
                // is already up loses its stacks during a pause.
                case "pause": tw.World.Clock.TimeScale = 0f; break;
                case "resume": tw.World.Clock.TimeScale = 1f; break;
            }
            // A picture takes the journal entries since the one before, so exactly one must be
            // taken per step.
            pictures.Add(script[i] + " => " + f.Picture());
        }

        // The step is part of both texts, so a failure shows where in the script the picture went
        // wrong.
        var expected = script.Chunk(2).Select(pair => pair[0] + " => " + pair[1]);
        Assert.Equal(expected, pictures);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_further_stack_keeps_the_live_info_and_removal_of_an_unknown_status_only_says_so()
    {
        using var tw = new TestWorld();
        var f = new StatusFixture(tw);
        var data = f.Data("A");
        var first = f.Add(data);
        var second = f.Add(data);
        Assert.Same(first, f.Status.FindStatus(data.Id));
        // The second info only asks for a stack; stack count and time live on in the first. A
        // caller that keeps the second one sees zeros and must use FindStatus instead.
        Assert.Equal((0, 0f), (second.CurStack, second.DurationTimer)); // dropped untouched

        f.Status.RemoveStatus(new StatusInfo { StatusData = f.Data("Ghost", effects: "") });
        Assert.True(tw.HasLine(LogLevel.Info, "No such status: Ghost"));
        // Both stacks are still there with 5 + 5 seconds, so the attempt to remove the unknown
        // status touched nothing.
        Assert.Equal("A x2 10.0 0.0 | +a1 +a2", f.Picture());

        f.Status.AddStatus(new StatusInfo()); // no data: nothing
        f.Status.RemoveStatus(new StatusInfo());
        Assert.Single(f.Status.StatusList);
        tw.AssertNoErrors();
    }

    [Theory]
    [InlineData(typeof(AbilityStatusEffect))]
    [InlineData(typeof(SummonStatusEffect))]
    public void A_status_with_an_unimplemented_effect_is_refused_whole_with_one_error(Type kind)
    {
        using var tw = new TestWorld();
        var f = new StatusFixture(tw);
        var data = f.Data("Curse", effects: "c", timer: Keep);
        // Comes after a working effect, so a check made only while applying would already have
        // applied the first one.
        data.StatusEffects.Add((BaseStatusEffect)Activator.CreateInstance(kind)!, []);
        tw.AllowError($"Curse is not added: its effect {kind.Name} is not implemented");

        f.Add(data);
        // Frames run on to show that the refused status is not tried again and logs no second
        // error.
        tw.RunFrames(5, StatusFixture.Dt);

        Assert.Equal("none", f.Picture()); // the effect before it was not applied either
        Assert.Single(tw.Lines(LogLevel.Error));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_failing_un_apply_is_logged_and_the_stack_and_then_the_status_still_go()
    {
        using var tw = new TestWorld();
        var f = new StatusFixture(tw);
        var data = f.Data("Glitch", effects: "g", timer: Keep, removal: Reduce);
        // Throws on un-apply, after the working effect of the same stack.
        data.StatusEffects.Add(new BrokenUnApplyEffect { Name = "broken" }, []);
        tw.AllowError("Glitch: BrokenUnApplyEffect failed to un-apply");
        f.Add(data);
        f.Add(data);

        tw.RunFrames(1, StatusFixture.Dt);
        // Keep gave the status no time, so the first frame ends at -0.5 and takes the second
        // stack. The failure does not keep that stack alive.
        Assert.Equal("Glitch x1 -0.5 1.0 | +g1 +g2 -g2", f.Picture());
        // One frame is enough for the last stack; the others show that nothing is un-applied
        // twice.
        tw.RunFrames(4, StatusFixture.Dt);
        Assert.Equal("none | -g1", f.Picture());
        // One error for each of the two stacks.
        Assert.Equal(2, tw.Lines(LogLevel.Error).Count());
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_attribute_effect_checks_its_target_and_changes_no_attribute()
    {
        using var tw = new TestWorld();
        var f = new StatusFixture(tw);
        var effect = new StatsStatusEffect { StatsType = StatsType.MoveSpeed, ModifierType = ModifierType.Add };
        var loner = new SceneObject("Loner");
        var statless = new SceneObject("Statless");
        statless.AddComponent<GameCharacter>();
        tw.Step();

        // Each row goes one step further through the checks: no target, no character, no stats,
        // wrong apply data, and last a row where all is in order.
        var cases = new (SceneObject? Target, object? ApplyData, string? Error)[]
        {
            (null, null, "The status target is not a character"),
            (loner, null, "The status target is not a character"),
            (statless, null, "The character has no Stats component"),
            (f.Scene.Object, "not a modifier", "The apply data is not a FloatModifier"),
            (f.Scene.Object, new FloatModifier(), null),
        };
        foreach (var (_, _, error) in cases) if (error is not null) tw.AllowError(error);
        float speed = f.Scene.Stats.MoveSpeed!.Value;
        foreach (var (target, applyData, error) in cases)
        {
            var info = new StatusInfo { Target = target };
            // The log grows over the whole loop, so only the lines after this count belong to the
            // current row.
            int before = tw.Lines(LogLevel.Error).Count();
            var made = effect.Apply(info, [50f], 0f);
            // Gets the row's data and not the modifier just made, so that the wrong type can be
            // tried on a valid target.
            effect.UnApply(info, applyData);

            var errors = tw.Lines(LogLevel.Error).Skip(before).Select(l => l.Message).ToArray();
            if (target == f.Scene.Object)
            {
                // The modifier holds 0 although 50 was passed in.
                Assert.Equal(0f, Assert.IsType<FloatModifier>(made).Value);
                Assert.Equal(error is null ? Array.Empty<string>() : new[] { error }, errors);
            }
            else
            {
                Assert.Null(made);
                // Apply and UnApply check the target separately, so a bad one is reported twice;
                // null apply data adds no error of its own here.
                Assert.Equal(new[] { error!, error! }, errors); // from the apply and from the un-apply
            }
        }
        Assert.Equal(speed, f.Scene.Stats.MoveSpeed.Value);
        Assert.Empty(effect.cachedFloatModifiers);
    }

    [Fact]
    public void The_test_status_targets_the_character_and_does_nothing_without_data()
    {
        using var tw = new TestWorld();
        var f = new StatusFixture(tw);
        f.Status.TestStatus();
        Assert.Empty(f.Status.StatusList);

        f.Status.TestStatusData = f.Data("A");
        f.Status.TestStatus();
        var live = Assert.Single(f.Status.StatusList);
        Assert.Equal((f.Scene.Object, f.Scene.Object), (live.Creator, live.Target));
        // Even with a status live, the statuses' share of the stats is an empty record.
        Assert.Equal(new CharacterStatsData(), f.Status.GetCharacterStatsData());
        tw.AssertNoErrors();
    }
}
