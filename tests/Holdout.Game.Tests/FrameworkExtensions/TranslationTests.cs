/*
 * Checks term lookup through the static LocalizationManager and the Translation helper built on
 * it. A TestWorld is created first because it resets the table and language; a test then loads its
 * terms and compares both lookups.
 */
using Holdout.Content.Text;
using Holdout.Game.Framework.Text;
using Holdout.Game.FrameworkExtensions;
using Holdout.TestKit;

namespace Holdout.Game.Tests.FrameworkExtensions;

[Collection("Statics")]
public class TranslationTests
{
    /// <summary>
    /// Item_Blank is present but empty, which is a different case from a term that is absent.
    /// </summary>
    static void LoadSampleTerms() => LocalizationManager.SetTerms(new Dictionary<string, string>
    {
        ["Item_Medkit"] = "Medkit",
        ["Item_Blank"] = "",
    });

    /// <summary>
    /// The direct lookup keeps "stored as empty" and "not stored" apart as "" and null, while
    /// GetTranslation returns the term itself for both; a null term stays null.
    /// </summary>
    [Theory]
    [InlineData("Item_Medkit", "Medkit", "Medkit")]
    [InlineData("Item_Blank", "", "Item_Blank")]
    [InlineData("Item_Unknown", null, "Item_Unknown")]
    [InlineData("", null, "")]
    [InlineData(null, null, null)]
    public void Direct_lookup_gives_the_stored_text_and_GetTranslation_falls_back_to_the_term(
        string? term, string? direct, string? translated)
    {
        using var tw = new TestWorld();
        LoadSampleTerms();
        Assert.Equal(direct, LocalizationManager.GetTermTranslation(term));
        Assert.Equal(translated, Translation.GetTranslation(term));
    }

    [Fact]
    public void A_new_world_starts_with_an_empty_table_in_English()
    {
        // The first world is disposed before the second is created, and its terms and language
        // must not carry over.
        using (new TestWorld())
        {
            LoadSampleTerms();
            LocalizationManager.CurrentLanguage = "Other";
        }

        using var tw = new TestWorld();
        Assert.Equal(0, LocalizationManager.TermCount);
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("Item_Medkit", Translation.GetTranslation("Item_Medkit"));
    }

    [Fact]
    public void The_English_texts_load_into_the_table_and_every_term_has_text()
    {
        using var tw = new TestWorld();
        // Added before the English texts are registered, and it must still resolve afterwards.
        LocalizationManager.AddTerms(new Dictionary<string, string> { ["Item_Medkit"] = "Medkit" });
        EnglishTerms.RegisterTexts();

        Assert.Equal("Medkit", Translation.GetTranslation("Item_Medkit"));
        foreach (var (term, text) in EnglishTerms.All)
        {
            // The term is passed as the assertion message, so a failure names the entry without
            // text.
            Assert.False(string.IsNullOrWhiteSpace(text), term);
            Assert.Equal(text, LocalizationManager.GetTermTranslation(term));
        }
    }
}
