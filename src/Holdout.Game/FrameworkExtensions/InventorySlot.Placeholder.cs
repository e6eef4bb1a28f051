using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Framework.Inventories;

// An item without a picture still gets a face of its own: a tile in a colour picked from its id,
// with the initials of its name.
public partial class InventorySlot
{
    /// <summary>The initials shown on a placeholder tile; hidden while the item has a picture.</summary>
    public UIText? InitialsText;

    Sprite? _placeholder;

    /// <summary>Whether the item's icon names a picture the desktop can draw.</summary>
    public static bool HasPicture(InventoryItem item) => item.Icon is { IsDestroyed: false, TexturePath.Length: > 0 };

    void ShowPictureOrPlaceholder(InventoryItem item)
    {
        bool picture = HasPicture(item);
        InitialsText?.SceneObject.SetActive(!picture);
        if (picture || IconImage is null) return;
        var size = ParentInventoryDisplay?.IconSize ?? default;
        _placeholder ??= new Sprite("Placeholder", (int)size.X, (int)size.Y);
        _placeholder.Tint = ItemPlaceholder.TileColor(item.ItemID);
        IconImage.Sprite = _placeholder;
        if (InitialsText is null) return;
        // Catalogue names are localization terms ("Weapon_Rifle_AR15_Name"): the initials come from the text shown.
        InitialsText.Text = ItemPlaceholder.Initials(Translation.GetTranslation(string.IsNullOrEmpty(item.ItemName) ? item.ItemID : item.ItemName));
        InitialsText.Color = ItemPlaceholder.TextColor(_placeholder.Tint);
    }
}
