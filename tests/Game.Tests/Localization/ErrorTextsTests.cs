using OviGame;

namespace Tidecast.Game.Tests.Localization;

/// <summary>Error texts come from the player's table when there is one, and in English when no table can be read.</summary>
[Collection(LocalizationCollection.Name)]
public class ErrorTextsTests : LocalizationTestBase
{
    [Fact]
    public void Without_any_table_the_english_wording_is_shown()
    {
        Host.Platform.SystemLanguage = "French";
        Assert.Equal("Your saved game cannot be read.", ErrorTexts.Get(ErrorTexts.SaveUnreadable));
        Assert.StartsWith("Tidecast may not read its files in /data/json.", ErrorTexts.Format(ErrorTexts.SaveUnreadableHelp, "/data/json"));
    }

    [Fact]
    public void A_table_that_has_the_text_gives_it_in_the_players_language()
    {
        TavLocalizationTables.Register(Host.Runtime.Resources);
        Host.Platform.SystemLanguage = "German";
        Assert.Equal("Dein Spielstand kann nicht gelesen werden.", ErrorTexts.Get(ErrorTexts.SaveUnreadable));
    }
}
