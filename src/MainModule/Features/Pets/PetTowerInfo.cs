namespace QK;

/// <summary>What the pet tower's controls ask of the tower.</summary>
public enum PetTowerClickFun
{
    EnterInstance = 1,
    OpenFriend = 2,
    OpenFirstFinishReward = 3,
    OpenPetTowerBox = 4,
    ClickEnergy = 5,
    AddPetSpeed = 6,
    GetPetSearchReward = 7,
}

/// <summary>
/// The map of the tower that the player climbs now: the floor to fight next, the map's floors, whether the tower is
/// done, and the friends by the floor each has reached.
/// </summary>
public sealed class PetTowerInfo
{
    public Config_pet_stage NextData;
    public bool IsMaxStage;
    public bool IsMaxFloor;
    public List<int> CurStageFloors = [];
    public List<Config_pet_stage> AllData = [];
    public Dictionary<int, List<msg_buddy>> Friends = [];

    private static List<Config_pet_stage> Stages => LoadConfigManager.PetStageContainer?.list ?? [];

    public PetTowerInfo(Config_pet_stage next)
    {
        NextData = next;
        AllData = [.. Stages.Where(row => row.MAP_ID == next.MAP_ID)];
        RefreshInfo();
    }

    public bool IsCompleted => IsMaxStage && IsMaxFloor;

    public void RefreshInfo()
    {
        SetMaxState();
        SetFriendList();
    }

    public void SetMaxState()
    {
        var cleared = PadDataManager.PadPetData.PetTowerStageId;
        IsMaxStage = IsMaxFloor = cleared >= 1;
        if (LoadConfigManager.PetStageContainer?.GetPetStage(cleared + 1) is not null)
            IsMaxStage = false;
        CurStageFloors = [];
        foreach (var row in Stages.Where(row => row.MAP_ID == NextData.MAP_ID))
        {
            if (row.MAP_SUB_ID - 1 == NextData.MAP_SUB_ID)
                IsMaxFloor = false;
            CurStageFloors.Add(row.MAP_SUB_ID);
        }
    }

    public void SetFriendList()
    {
        Friends = [];
        foreach (var friend in GameDataManager.friendData.GetFriendList(0) ?? [])
        {
            if (!Friends.TryGetValue(friend.stageId, out var list))
                Friends[friend.stageId] = list = [];
            list.Add(friend);
        }
    }
}
