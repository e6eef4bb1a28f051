using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Common;

namespace Holdout.Content.Scenes;

/// <summary>The game's first scene: the title on a dark screen while the start screen is loaded a tenth of a second later.</summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string Title = "HOLDOUT";

    public static readonly Color Backdrop = Color.FromBytes(10, 11, 14);

    public static void Build(World world)
    {
        var canvas = Widgets.Canvas("BootUI", sortOrder: 0);
        Widgets.Image(canvas.Transform, "Backdrop", Placement.Fill, Backdrop);
        Widgets.Text(canvas.Transform, "Title", new Placement { Anchor = Placement.Center, Size = new Vector2(600f, 80f) },
            Palette.Title with { FontSize = 56, Color = Palette.DimText }, Title);
        new SceneObject("Boot").AddComponent<EnterFirstScene>().SceneName = StartScreenScene.Name;
    }
}
