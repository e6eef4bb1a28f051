/*
 * Checks that the ammo label, when no weapon exists, reads "Ammo --" and hides its icon within the
 * first frame.
 */
using Holdout.Engine;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

[Collection("Statics")]
public class HudAmmoLabelTests
{
    [Fact]
    public void Without_a_weapon_from_the_first_frame_the_ammo_picture_stays_hidden()
    {
        using var tw = new TestWorld();
        var line = new SceneObject("AmmoLine");
        line.AddComponent<UIRect>();
        var icon = new SceneObject("AmmoIcon", line.Transform).AddComponent<UIImage>();
        var text = new SceneObject("Ammo", line.Transform);
        text.AddComponent<UIText>();
        // The icon is left active here, so finding it hidden after one step is the label's doing.
        text.AddComponent<HudAmmoLabel>().Icon = icon;
        tw.Step();

        Assert.Equal("Ammo --", text.GetComponent<UIText>()!.Text);
        Assert.False(icon.SceneObject.IsSelfActive);
        tw.AssertNoErrors();
    }
}
