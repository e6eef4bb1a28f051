using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// Textures by a sprite's <see cref="Sprite.TexturePath"/>, relative to the assets folder beside
/// the executable; each file is loaded once. A missing file is reported once and then drawn as a
/// tinted rectangle.
/// </summary>
sealed class TextureStore : IDisposable
{
    readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    readonly string _root = Path.Combine(AppContext.BaseDirectory, "assets");

    public bool TryGet(Sprite? sprite, out Texture2D texture)
    {
        texture = default;
        if (sprite is null || sprite.IsDestroyed || string.IsNullOrEmpty(sprite.TexturePath)) return false;
        if (!_textures.TryGetValue(sprite.TexturePath, out var found))
        {
            found = Load(sprite.TexturePath);
            _textures[sprite.TexturePath] = found;
        }
        if (found is null) return false;
        texture = found.Value;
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

    /// <summary>The sprite's part of its texture, flipped by negative sizes where asked.</summary>
    public static Rectangle Source(Sprite sprite, in Texture2D texture, bool flipX, bool flipY)
    {
        var r = sprite.AtlasRect ?? new Rect(0, 0, texture.Width, texture.Height);
        return new Rectangle(r.X, r.Y, flipX ? -r.Width : r.Width, flipY ? -r.Height : r.Height);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is not null) Raylib.UnloadTexture(t.Value);
        _textures.Clear();
    }
}
