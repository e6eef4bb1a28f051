using System.Diagnostics.CodeAnalysis;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.FrameworkExtensions;

public static class Translation
{
    /// <summary>
    /// The text of term <paramref name="s"/>, or the term itself when it has none (unknown or
    /// empty), so a missing text shows its raw key instead of a blank. None in gives none out.
    /// </summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? GetTranslation(string? s)
    {
        var text = LocalizationManager.GetTermTranslation(s);
        return string.IsNullOrEmpty(text) ? s : text;
    }
}
