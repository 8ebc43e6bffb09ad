/*
 * Takes messages about entered maps and challenge rewards into the shared player and map data.
 * Entered maps are held twice, as the text received and as a list of ids, and both are renewed
 * from the same note.
 */
namespace QKHF;

/// <summary>Keeps the list of entered maps and the record of challenges.</summary>
public static class MapSystem
{
    private const int AllNotes = 1;

    public static void RefreshEnteredMapID(S_PLAYER_PANEL_GUIDE notes)
    {
        var maps = GameDataManager.mapData;
        if (notes.Action == AllNotes)
        {
            maps.enteredMapID.Clear();
            maps.enteredMapList = MapData.NoMapsEntered;
        }

        // Without this note the lists stay as they are, or empty if AllNotes has just cleared
        // them.
        if (notes.ParamMap.FirstOrDefault(note => note.Key == MapData.EnteredMapsKey) is not { } entered)
            return;

        maps.enteredMapList = entered.StrValue;
        // With 3 and 5 held, "3_5_8" adds only 8; Except also drops repeats within the text.
        maps.enteredMapID.AddRange([.. entered.StrValue.Split('_').Select(id => id.ToInt()).Except(maps.enteredMapID)]);
    }

    public static void RefreshChallengeRecord(S_GET_CHALLENGE_AWD award)
    {
        var records = MainGame.CharacterInfo.ChallengeRecord;
        if (records.Find(record => record.Key == award.ChallengeID) is { } known)
            known.Value = award.Value;
        else
            records.Add(new IntIntMapMsg { Key = award.ChallengeID, Value = award.Value });

        // The map data is updated before the mini map is told to redraw.
        GameDataManager.mapData.UpdateChallengeInstanceID();
        MainGame.EventSystem.Run(EventNames.MiniMapPad_UpdateChallenge);
    }
}

[Event(EventNames.Common_PlayerPanelGUIDe)]
public sealed class MapSystem_SaveMapID : AEvent<S_PLAYER_PANEL_GUIDE>
{
    public override void Run(S_PLAYER_PANEL_GUIDE notes) => MapSystem.RefreshEnteredMapID(notes);
}
