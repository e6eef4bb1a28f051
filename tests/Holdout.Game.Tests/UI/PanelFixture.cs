using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

/// <summary>The scenes' common screens, built by the content's builder, driven by pointer clicks.</summary>
sealed class PanelFixture
{
    public readonly TestWorld World;
    public readonly UIBuilder.Parts Parts;
    public readonly List<string> Heard = new();

    public PanelFixture(TestWorld world)
    {
        World = world;
        Parts = UIBuilder.Build();
        world.Step();
    }

    public UI_CommonPanel Panel => Parts.CommonPanel;

    public void Hear(string what) => Heard.Add(what);

    /// <summary>Lets the layout place what was just shown, then clicks the middle of <paramref name="widget"/>.</summary>
    public void Click(Component? widget)
    {
        World.Step();
        ClickAt(widget!.GetComponent<UIRect>()!.Rect.Center);
    }

    public void ClickAt(Vector2 at)
    {
        World.Input.PointerPosition = at;
        World.Input.SetPointerButton(PointerButton.Left, true);
        World.Step();
        World.Input.SetPointerButton(PointerButton.Left, false);
        World.Step();
    }

    public static bool Shown(Component? box) => box!.SceneObject.IsSelfActive;

    /// <summary>The content node's children as "-" for an inactive one, else the entry's title.</summary>
    public static string Entries(UI_CommonChooseBox? box)
    {
        var content = box!.ContentNode!;
        var names = new List<string>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).SceneObject;
            names.Add(child.IsSelfActive ? child.GetComponent<UI_CommonChooseBoxItem>()!.Title!.Text : "-");
        }
        return string.Join(" ", names);
    }

    public UI_CommonChooseBoxItem Entry(UI_CommonChooseBox? box, int index) =>
        box!.ContentNode!.GetChild(index + 1).SceneObject.GetComponent<UI_CommonChooseBoxItem>()!;

    public static List<UI_CommonChooseBoxItemData?> Choices(params string[] titles) =>
        titles.Select(t => (UI_CommonChooseBoxItemData?)new UI_CommonChooseBoxItemData { Title = t }).ToList();
}
