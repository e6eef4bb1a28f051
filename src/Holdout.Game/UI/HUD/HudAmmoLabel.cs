using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.UI;

/// <summary>
/// "Ammo 17 / 24" (or "Ammo reloading…") for the bound weapon handler's weapon, written only when
/// it changes. The texts of one magazine size are kept, so firing allocates nothing once each
/// count has been shown.
/// </summary>
public sealed class HudAmmoLabel : Component
{
    const int NoWeapon = -2;
    const int Reloading = -1;
    const int Unlimited = int.MaxValue;

    public WeaponHandler? Handler;

    UIText? _text;
    int _loaded = int.MinValue;
    int _size = int.MinValue;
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
        if (loaded == _loaded && size == _size) return;
        _loaded = loaded;
        _size = size;
        _text.Text = loaded switch
        {
            NoWeapon => "Ammo --",
            Reloading => "Ammo reloading\u2026",
            Unlimited => "Ammo \u221E",
            _ => Counted(loaded, size),
        };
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

    static string Format(int loaded, int size) => string.Create(CultureInfo.InvariantCulture, $"Ammo {loaded} / {size}");
}
