namespace QK;

// The guild tower's floors as the server last told them.
public partial class BossData
{
    /// <summary>
    /// The floors afresh: entry i is floor i; one below the current floor has been beaten, one numbered 0 is locked.
    /// Entries past the tower's own floors are dropped.
    /// </summary>
    public void SetClanTowerFloors(S_GET_SHENDIAN_FLOOR_INFO msg)
    {
        clanTowerCurFloor = msg.CurFloor;
        for (var i = 0; i < clanTowerDatas.Count && i < msg.FloorInfo.Count; i++)
        {
            var (floor, info) = (clanTowerDatas[i], msg.FloorInfo[i]);
            floor.pastCount = info.PastCount;
            floor.playerID = info.PlayerID;
            floor.playerName = info.PlayerName;
            floor.headID = info.WearHeadShowID;
            floor.headFrameID = info.WearHeadShowFrameID;
            floor.isDiyHead = info.PlayerCustomHeadShow;
            floor.carr = info.Carr;
            floor.sex = info.Sex;
            floor.race = info.Race;
            floor.isDie = info.Floor != 0 && i < msg.CurFloor;
            floor.isLock = !floor.isDie && info.Floor == 0;
        }

        Game.EventSystem.Run(EventNames.SetClanTowerPadData, msg.CurFloor);
    }

    /// <summary>A player without a guild: the tower back to its first floor, no floor beaten or held.</summary>
    public void ClearClanTower()
    {
        clanTowerCurFloor = 0;
        foreach (var floor in clanTowerDatas)
        {
            (floor.isDie, floor.isLock, floor.playerID, floor.playerName) = (false, false, 0, "");
            (floor.isDiyHead, floor.pastCount, floor.race, floor.carr, floor.sex) = (0, 0, 0, 0, 0);
            (floor.headFrameID, floor.headID) = (0, 0);
        }
    }
}
