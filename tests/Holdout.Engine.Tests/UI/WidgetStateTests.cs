/*
 * Checks values that widgets derive from their own state and their surroundings: displayed fill,
 * text version, effective alpha and paint colour. Stored values are set directly and the derived
 * ones read back, mostly without stepping the world; only the button test needs steps, for hover
 * and press to be noticed.
 */
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class WidgetStateTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.75f, 1f)]
    public void Image_fill_amount_is_stored_unclamped_and_only_displayed_clamped(float set, float displayed)
    {
        using var tw = new TestWorld();
        var image = new SceneObject("I").AddComponent<UIImage>();
        image.ImageType = ImageType.Filled;

        image.FillAmount = set;

        // The raw value is kept, so 1.75 reads back as 1.75 while the displayed amount stops at 1.
        Assert.Equal(set, image.FillAmount);
        Assert.Equal(displayed, image.DisplayedFillAmount);
    }

    [Fact]
    public void Text_version_goes_up_on_visual_changes_only()
    {
        using var tw = new TestWorld();
        var text = new SceneObject("T").AddComponent<UIText>();
        // Only the difference from this start value is checked, so the initial version does not
        // matter.
        int v = text.Version;

        text.Text = "Hello";
        text.Text = "Hello";
        text.Color = Color.Red;
        text.FontSize = 20;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Font = "mono";
        text.RaycastTarget = false;
        // Null is stored as an empty string. As it replaces "Hello" it counts as the sixth change;
        // the repeated "Hello" and RaycastTarget do not count.
        text.Text = null!;

        Assert.Equal(v + 6, text.Version);
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UIScene.Widget(canvas, "Panel", 0, 0, 10, 10);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UIScene.Widget<UIImage>(panel.GetComponent<UIRect>()!, "Image", 0, 0, 10, 10);
        image.Color = new Color(1, 1, 1, 0.8f);
        var loner = UIScene.Widget(panel.GetComponent<UIRect>()!, "Loner", 0, 0, 10, 10);
        var own = loner.AddComponent<CanvasGroup>();
        own.IgnoreParentGroups = true;
        own.Alpha = 2f;

        // The two groups give 0.5 · 0.5 = 0.25, and the image's own alpha of 0.8 brings that to
        // 0.2. The loner skips both groups, and its 2 is limited to 1.
        Assert.Equal(0.25f, image.EffectiveAlpha, 5);
        Assert.Equal(0.2f, image.EffectiveColor.A, 5);
        Assert.Equal(1f, CanvasGroup.GetEffectiveAlpha(loner));
    }

    [Fact]
    public void A_button_image_paints_with_the_tint_of_the_buttons_state()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var image = UIScene.Widget<UIImage>(canvas, "Button", 0, 0, 50, 50);
        image.Color = new Color(1, 0, 0);
        var button = image.SceneObject.AddComponent<UIButton>();
        button.HoveredTint = new Color(0.5f, 1, 1);
        button.PressedTint = new Color(0.25f, 1, 1);

        Assert.Equal(new Color(1, 0, 0), image.PaintColor);
        tw.Input.PointerPosition = new System.Numerics.Vector2(10, 10);
        tw.Step();
        // The tint multiplies the image's own colour, so red 1 becomes 0.5 when hovered, while
        // green and blue stay 0.
        Assert.Equal(new Color(0.5f, 0, 0), image.PaintColor);
        tw.Input.SetPointerButton(PointerButton.Left, true);
        tw.Step();
        Assert.Equal(new Color(0.25f, 0, 0), image.PaintColor);
        button.Interactable = false;
        // No step runs in between, so the colour follows Interactable at once. The disabled tint
        // wins although the pointer is still pressing the button.
        Assert.Equal(new Color(0.78f, 0, 0, 0.5f), image.PaintColor);
    }
}
