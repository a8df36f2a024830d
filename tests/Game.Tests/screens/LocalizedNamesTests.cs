using OviGame;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.screens;

/// <summary>Fish, map and boat names, and the depth a map opens at, in the player's language wherever they show.</summary>
[Collection(PopupFixture.Collection)]
public class LocalizedNamesTests
{
    static CollectionFixture InGerman(FishingTables? tables = null)
    {
        var f = new CollectionFixture(tables);
        TavLocalization.LanguageOverride = LanguageType.GE;
        TavLocalization.Init();
        return f;
    }

    [Fact]
    public void The_chart_names_its_maps_and_fish_and_the_boat_cards_their_boats_in_the_players_language()
    {
        using var f = InGerman();
        var chart = f.OpenChart();
        var page = (FishChartItem)chart.fishScrollView!.ItemList[0];
        // Fills the first page with the fourth map directly, which saves scrolling to it.
        page.UpdateItem(3);
        Assert.Equal("ÄGYPTEN", page.nameText!.Text);
        Assert.Equal("Napoleon\u00ADfisch", page.fishNameTextList[2].Text);
        var card = (BoatChartItem)chart.boatScrollView!.ItemList[0];
        card.UpdateItem(2);
        Assert.Equal("Fischerboot", card.nameText!.Text);
    }

    [Fact]
    public void The_map_names_its_islands_and_says_at_which_depth_a_locked_one_opens_in_the_players_language()
    {
        // A line of 200 m is short of Egypt's 290 m, so that island stays locked and shows its
        // note.
        using var f = InGerman(new FishingTables().Profile(deepth: 200));
        f.OpenMap(new List<string>());
        Assert.Equal("ÄGYPTEN", f.Text("MapView/bg/island3/name"));
        Assert.Equal("Frei ab 290 m", f.Text("MapView/bg/island3/info/Text"));
        Assert.Equal("ZAUBERLAND", f.Text("MapView/bg/island5/name"));
    }

    [Fact]
    public void A_round_lists_its_new_species_by_their_names_in_the_players_language()
    {
        // With unlock at 0 the species counts as not yet caught, which is what puts it in the
        // popup's list of new fish.
        using var rig = new FishingRig(new FishingTables().Profile(deepth: 40, capacity: 5)
            .Cell(FishingTables.FishSection, "10001", "unlock", "0"));
        TavLocalization.LanguageOverride = LanguageType.GE;
        try
        {
            TavLocalization.Init();
            rig.Cast();
            rig.RunUntilState(FishermanState.HookUpStart);
            // The sea is emptied before one known species is put in the hook's way, so no other
            // fish can add a name to the list.
            rig.ClearSea();
            rig.PutOnHookPath(f => f.fishId == "10001");
            rig.Host.Step();
            var win = rig.AwaitPopup<WinViewContext>();
            Assert.Equal(["Gelber Doktor\u00ADfisch"], win.newFish.Select(n => n.name));
        }
        finally
        {
            // The override is static and would reach later tests, so it is cleared even when an
            // assertion fails.
            TavLocalization.LanguageOverride = null;
        }
    }

    [Fact]
    public void A_record_whose_name_no_table_holds_keeps_the_name_the_game_data_gives_it()
    {
        using var f = InGerman();
        Assert.Equal("Mond\u00ADkarpfen", RecordNames.Of(GameData.Instance.fishDataDictionary["10503"]));
        // Records are tab-separated with the name in the second field. Ids 106 and 42 have no
        // translation, so that field comes back unchanged, whereas fish 10503 above is found in
        // German.
        Assert.Equal("ATLANTIS", RecordNames.Of(new MapData("106\tATLANTIS\t700\t0.6\t600\t0")));
        Assert.Equal("Raft", RecordNames.Of(new BoatData("42\tRaft\t5000\t0")));
    }
}
