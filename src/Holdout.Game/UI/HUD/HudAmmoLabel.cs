using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.UI;

/// <summary>
/// "5.56 Rounds 17 / 24" (or "5.56 Rounds reloading…") for the bound weapon handler's weapon: the
/// name of the ammunition item it loads ("Ammo" for a gun that loads none), then the magazine.
/// Written only when it changes; the texts of one magazine and ammunition are kept, so firing
/// allocates nothing once each count has been shown. <see cref="Icon"/>, when set, shows the
/// picture of that ammunition, and hides without a weapon or when the ammunition has no picture.
/// </summary>
public sealed class HudAmmoLabel : Component
{
    const string NoAmmoName = "Ammo";
    const int NoWeapon = -2;
    const int Reloading = -1;
    const int Unlimited = int.MaxValue;

    public WeaponHandler? Handler;

    /// <summary>The image beside the text that shows the loaded ammunition's icon.</summary>
    public UIImage? Icon;

    UIText? _text;
    bool _ammoShown;
    bool _iconShown = true;
    int _loaded = int.MinValue;
    int _size = int.MinValue;
    string? _ammoId;
    string _ammoName = NoAmmoName;
    string?[] _texts = Array.Empty<string?>();
    int _textsSize = -1;

    protected override void OnCreated() => _text = GetComponent<UIText>();

    protected override void OnFrame()
    {
        if (_text is null) return;
        var weapon = Handler is not null && Exists(Handler) ? Handler.CurrentWeapon : null;
        int loaded, size;
        if (weapon is null || !Exists(weapon)) (loaded, size) = (NoWeapon, 0);
        else if (weapon.IsReloading) (loaded, size) = (Reloading, weapon.MagazineSize);
        else (loaded, size) = (weapon.MagazineBased ? weapon.CurrentAmmoLoaded : Unlimited, weapon.MagazineSize);
        var ammoId = weapon is not null && Exists(weapon) ? weapon.WeaponAmmoComponent?.AmmoID : null;
        bool ammoChanged = !_ammoShown || !ReferenceEquals(ammoId, _ammoId);
        if (!ammoChanged && loaded == _loaded && size == _size) return;
        if (ammoChanged)
        {
            _ammoShown = true;
            _ammoId = ammoId;
            var item = ItemOf(ammoId);
            _ammoName = string.IsNullOrEmpty(ammoId) ? NoAmmoName : item is null ? ammoId : Translation.GetTranslation(item.ItemName) ?? ammoId;
            _textsSize = -1;
            ShowIcon(item?.Icon);
        }
        _loaded = loaded;
        _size = size;
        _text.Text = loaded switch
        {
            NoWeapon => "Ammo --",
            // The picture beside it still tells which rounds; the name with this would wrap onto the bars.
            Reloading => "Reloading\u2026",
            Unlimited => _ammoName + " \u221E",
            _ => Counted(loaded, size),
        };
    }

    InventoryItem? ItemOf(string? ammoId) =>
        string.IsNullOrEmpty(ammoId) ? null : World.Assets.Load<InventoryItem>(Inventory.ItemsFolder + ammoId);

    void ShowIcon(Sprite? sprite)
    {
        if (!Exists(Icon)) return;
        bool show = sprite is { IsDestroyed: false, TexturePath.Length: > 0 };
        if (show) Icon!.Sprite = sprite;
        if (show != _iconShown) Icon!.SceneObject.SetActive(show);
        _iconShown = show;
    }

    string Counted(int loaded, int size)
    {
        if (_textsSize != size)
        {
            _textsSize = size;
            _texts = new string?[Math.Clamp(size + 1, 1, 1000)];
        }
        if ((uint)loaded >= (uint)_texts.Length) return Format(loaded, size);
        return _texts[loaded] ??= Format(loaded, size);
    }

    string Format(int loaded, int size) => string.Create(CultureInfo.InvariantCulture, $"{_ammoName} {loaded} / {size}");
}
