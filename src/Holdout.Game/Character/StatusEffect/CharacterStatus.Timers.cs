namespace Holdout.Game.Characters.StatusEffects;

public partial class CharacterStatus
{
    /// <summary>Statuses whose time ran out this frame, kept between frames so the check allocates nothing.</summary>
    readonly List<StatusInfo> _expired = new();

    protected override void OnFrame()
    {
        float delta = World.Clock.DeltaTime;
        StatusTick(delta);
        StatusLateTick(delta);
    }

    /// <summary>Cycles every tick timer; a tick does nothing else yet.</summary>
    void StatusTick(float delta)
    {
        for (int i = 0; i < StatusList.Count; i++)
        {
            var status = StatusList[i];
            status.TickTimer -= delta;
            if (status.TickTimer <= 0f) status.TickTimer = status.StatusData?.TickTime ?? 0f;
        }
    }

    /// <summary>
    /// Counts the durations down and removes what ran out. An expired status keeps its timer at
    /// or below zero, so a status that loses one stack at a time goes on losing one per frame,
    /// even while the game is paused.
    /// </summary>
    void StatusLateTick(float delta)
    {
        _expired.Clear();
        for (int i = 0; i < StatusList.Count; i++)
        {
            var status = StatusList[i];
            if (status.StatusData is null || status.StatusData.IsForever) continue;
            status.DurationTimer -= delta;
            if (status.DurationTimer <= 0f) _expired.Add(status);
        }
        for (int i = 0; i < _expired.Count; i++) RemoveStatus(_expired[i]);
        _expired.Clear();
    }
}
