/*
 * Counts entries of colliders that carry an ArenaMarkerMover into the trigger area, takes lit or
 * dark from that count, and repaints the fill and outline after each counted change.
 */
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>An area of the arena that lights up while the marker stands in it.</summary>
public sealed class ArenaLightZone : Component
{
    public ShapeRenderer? Fill;
    public ShapeRenderer? Outline;
    public Color DarkFill = Color.FromBytes(120, 100, 40, 40);
    public Color LitFill = Color.FromBytes(255, 214, 90, 110);
    public Color DarkOutline = Color.FromBytes(150, 130, 70);
    public Color LitOutline = Color.FromBytes(255, 226, 120);

    int _markersInside;

    public bool IsLit => _markersInside > 0;

    protected override void OnStarted() => Refresh();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<ArenaMarkerMover>() is null) return;
        // The test sees the count before the increment, so only the step from 0 to 1 logs.
        if (_markersInside++ == 0) Log.Info("Light zone lit");
        Refresh();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An exit without a counted entry is dropped; a count of -1 would leave the zone dark on
        // the next entry.
        if (other.GetComponent<ArenaMarkerMover>() is null || _markersInside == 0) return;
        if (--_markersInside == 0) Log.Info("Light zone dark");
        Refresh();
    }

    void Refresh()
    {
        if (Fill is not null) Fill.Color = IsLit ? LitFill : DarkFill;
        if (Outline is not null) Outline.Color = IsLit ? LitOutline : DarkOutline;
    }
}
