using Holdout.Engine;

namespace Holdout.Game.Framework.Text;

/// <summary>
/// The term table: the text of each localization term in the current language. Lookups here are
/// direct: a term without text gives its stored text ("" when authored empty) or none when
/// unknown, never the term itself (see <c>Translation.GetTranslation</c> for that fallback).
///
/// The table lives per thread (each test world runs on its own) and is emptied whenever a new
/// world is created; content registers its texts again for each world.
/// </summary>
public static class LocalizationManager
{
    public const string DefaultLanguage = "English";

    [ThreadStatic] static Dictionary<string, string>? t_terms;
    [ThreadStatic] static string? t_language;

    static LocalizationManager() => World.RegisterStaticReset(Reset);

    static void Reset()
    {
        t_terms?.Clear();
        t_language = null;
    }

    static Dictionary<string, string> Terms => t_terms ??= new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>The language the table holds. Only English texts are authored, so nothing switches it.</summary>
    public static string CurrentLanguage
    {
        get => t_language ?? DefaultLanguage;
        set => t_language = value;
    }

    public static int TermCount => Terms.Count;

    /// <summary>Replaces the whole table.</summary>
    public static void SetTerms(IReadOnlyDictionary<string, string> terms)
    {
        Terms.Clear();
        AddTerms(terms);
    }

    /// <summary>Adds terms; a term already in the table takes the new text.</summary>
    public static void AddTerms(IReadOnlyDictionary<string, string> terms)
    {
        ArgumentNullException.ThrowIfNull(terms);
        var table = Terms;
        foreach (var pair in terms) table[pair.Key] = pair.Value;
    }

    /// <summary>True when the term is in the table; its text may still be empty.</summary>
    public static bool TryGetTranslation(string? term, out string? text)
    {
        if (term is null)
        {
            text = null;
            return false;
        }
        bool found = Terms.TryGetValue(term, out var stored);
        text = stored;
        return found;
    }

    /// <summary>
    /// The term's text in the current language, or none for an unknown term. English needs no
    /// right-to-left correction and the texts take no parameters, so the text is given as stored.
    /// </summary>
    public static string? GetTermTranslation(string? term) =>
        TryGetTranslation(term, out var text) ? text : null;

    /// <summary>
    /// The lookup with the display options callers pass: right-to-left correction (with its line
    /// length and whether numbers are left alone), parameter substitution (with the object whose
    /// components supply the parameters, and whether parameters may be translated too) and a
    /// language to use instead of the current one. Only English texts without parameters are
    /// authored, so none of them changes the text: the answer is <see cref="GetTermTranslation(string?)"/>'s.
    /// </summary>
    public static string? GetTermTranslation(string? term, bool fixRightToLeft, int maxLineLengthForRightToLeft = 0,
        bool ignoreNumbersInRightToLeft = true, bool applyParameters = false, SceneObject? localParametersRoot = null,
        string? overrideLanguage = null, bool allowLocalizedParameters = true) =>
        GetTermTranslation(term);
}
