using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The entries of the guild party activities: the mirage is open at the test clock's noon, the adventure on weekends.</summary>
public sealed class ActivityEnterScenarios
{
    private const int Mirage = 4;

    private static ActivitiesData Data => GameDataManager.activitiesData;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void The_hall_opens_the_mirage_s_entry_whose_bosses_show_their_models_and_lead_to_a_party(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        Display.Resize(width, height);
        game.RunFor(0.5f);
        var main = game.Pad("MainPad");
        var app = Enumerable
            .Range(0, 6)
            .First(i => main.IsShown($"AppIcon_01/{i}") && main.Text($"AppIcon_01/{i}/title") == "Activities");
        main.Click($"AppIcon_01/{app}");
        var hall = game.Pad("ActivityPad").WaitFor("Crypt of Cinders");
        hall.Click("Tog_1").WaitFor("Mirage Hunt");
        var row = Data.limit.FindIndex(data => data.cfg.ACTIVITY_ID == Mirage);
        hall.Click($"ActivityItemList/{row}/go");

        var entry = game.Pad("ActivityEnterPad").WaitFor("Entries left today").WaitFor("Ends in");
        Assert.Equal("The Shimmering Gate, east of the village", entry.Text("posDes"));
        Assert.Equal("Restless Skeleton", entry.Text("bossList/0/name"));
        var pad = GUIManager.Instance.GetShowingPad<QKHF.ActivityEnterPad>()!;
        Assert.Equal(LoadConfigManager.SceneMonsterContainer.dict[40401].STYLE, pad.ModeId);
        entry.Click("bossList/2");
        game.RunUntil(() => pad.ModeId == LoadConfigManager.SceneMonsterContainer.dict[40403].STYLE);
        game.RunFor(1);
        game.Screenshot($"activity-enter-mirage-{width}");

        entry.Click("goToBtn");
        game.RunUntil(() => game.IsShowing("TeamPad"));
    }

    [Fact]
    public void The_adventure_on_a_weekday_names_its_days_and_the_last_entry_shown_opens_again()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        GameHelper.ExecuteUrl("<a href='openui_ActivityEnterPad_5'></a>");
        var entry = game.Pad("ActivityEnterPad").WaitFor("Weekend Adventure");
        entry.WaitFor("Opens on Sat, Sun, 19:00–22:00.");
        Assert.Equal(
            ["Ashen road", "Ember road", "Frost road"],
            Enumerable.Range(0, 3).Select(i => entry.Text($"bossList/{i}/name"))
        );
        game.RunFor(1);
        game.Screenshot("activity-enter-adventure");

        entry.Click("closeBtn");
        game.RunUntil(() => !game.IsShowing("ActivityEnterPad"));
        GameHelper.ExecuteUrl("<a href='openui_ActivityEnterPad'></a>");
        game.Pad("ActivityEnterPad").WaitFor("Weekend Adventure");
        Assert.Equal(5, GameDataManager.activityEnterData.ActivityOpenId);
    }
}
