using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// Textures by a sprite's <see cref="Sprite.TexturePath"/>, relative to the assets folder beside
/// the executable. Icons come from the <see cref="IconAtlas"/> built at start; any other file is
/// loaded once on first use. A missing file is reported once and then drawn as a tinted rectangle.
/// </summary>
sealed class TextureStore : IDisposable
{
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    readonly string _root = Path.Combine(AppContext.BaseDirectory, "assets");
    IconAtlas? _icons;

    /// <summary>Packs the icons; needs the window's GL context.</summary>
    public void LoadIcons()
    {
        _icons?.Dispose();
        _icons = IconAtlas.Load(_root);
    }

    /// <summary>The atlas and a picture's pixels in it by its name (icons and <see cref="BodySprites"/>); false before the atlas is packed.</summary>
    public bool TryGetAtlasCell(string name, out Texture2D atlas, out Rectangle cell)
    {
        atlas = default;
        cell = default;
        if (_icons is null || !_icons.TryGet(name, out cell)) return false;
        atlas = _icons.Texture;
        return true;
    }

    /// <summary>The sprite's texture and its part of it (the sprite's <see cref="Sprite.AtlasRect"/> inside its own picture).</summary>
    public bool TryGet(Sprite? sprite, out Texture2D texture, out Rectangle source)
    {
        texture = default;
        source = default;
        if (sprite is null || sprite.IsDestroyed || string.IsNullOrEmpty(sprite.TexturePath)) return false;
        var path = sprite.TexturePath;
        Rectangle picture;
        if (_icons is not null && _icons.TryGet(path, out picture))
            texture = _icons.Texture;
        else
        {
            if (!_textures.TryGetValue(path, out var found))
            {
                found = Load(path);
                _textures[path] = found;
            }
            if (found is null) return false;
            texture = found.Value;
            picture = new Rectangle(0, 0, texture.Width, texture.Height);
        }
        source = sprite.AtlasRect is { } r ? new Rectangle(picture.X + r.X, picture.Y + r.Y, r.Width, r.Height) : picture;
        return true;
    }

    Texture2D? Load(string relative)
    {
        var path = Path.Combine(_root, relative);
        if (!File.Exists(path))
        {
            Log.Warning($"Texture {relative} not found under {_root}; drawing a plain rectangle");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning($"Texture {relative} could not be read; drawing a plain rectangle");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>A source rectangle mirrored by negative sizes where asked.</summary>
    public static Rectangle Flip(Rectangle source, bool flipX, bool flipY) =>
        new(source.X, source.Y, flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is not null) Raylib.UnloadTexture(t.Value);
        _textures.Clear();
        _icons?.Dispose();
        _icons = null;
    }
}
