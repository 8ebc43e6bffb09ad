using static QK.ConstantText;

/// <summary>What the calendar previews for an activity: a layout and its reward items.</summary>
public sealed class ActivityForecastInfo
{
    public int posCtrl;
    public List<int> itemList = [];
}

/// <summary>The directions of the camera and the character on arriving at a point of a map.</summary>
public sealed record RoleVisualAngleMapInfo(int posx, int posy, int cameradir, int roledir);

/// <summary>The skills on a transfer career's skill page, by position.</summary>
public sealed record SkillPageModel(int Carrer, int ZzCarrer, Dictionary<int, int> CarrPageModel);

/// <summary>An item that pet searches yield only from a character level on.</summary>
public sealed record PetTowerLockLevel(int Id, int Level);

/// <summary>A map where drops are not picked up automatically. The distances are given in tenths.</summary>
public sealed class DropDicNoAutoPick(int mapId, int min, int max)
{
    public int mapID { get; } = mapId;
    public float minDic { get; } = min / 10f;
    public float maxDic { get; } = max / 10f;
}

/// <summary>The model and the sound of a kind of drop.</summary>
public sealed record DropInfo(int dropIID, string dropAudioName);

/// <summary>The looks of all kinds of drop, read from "kind,model,sound;kind,model,sound".</summary>
public sealed class DropTypeInfors
{
    public DropTypeInfors(string text)
    {
        foreach (var parts in Groups(text))
        {
            if (parts.Length == 3 && int.TryParse(parts[0], out var kind) && int.TryParse(parts[1], out var modelId))
            {
                allDropInfos[kind] = new DropInfo(modelId, parts[2]);
            }
        }
    }

    public Dictionary<int, DropInfo> allDropInfos { get; } = [];

    public int GetModelIDByType(int kind) => allDropInfos.GetValueOrDefault(kind)?.dropIID ?? -1;

    public string GetAudioNameByType(int kind) => allDropInfos.GetValueOrDefault(kind)?.dropAudioName ?? "";
}

/// <summary>The NPCs that follow the player during a task.</summary>
public sealed class TaskFollowNpcInfo
{
    public int TaskID;
    public int MapID;
    public List<int> NpcFollowerIDs = [];

    /// <summary>Reads "task,map,follower,follower".</summary>
    public void ReadInfo(string text)
    {
        if (Numbers(text.Split(',')) is [var taskId, var mapId, .. var followers])
        {
            (TaskID, MapID) = (taskId, mapId);
            NpcFollowerIDs.AddRange(followers);
        }
    }
}

/// <summary>An escort cart that travels during a task, between two points on the ground.</summary>
public sealed class TaskNpcDartcarInfo
{
    public int TaskID;
    public int MapID;
    public int NpcDartcarID;
    public Vector2 StartPos;
    public Vector2 EndPos;

    /// <summary>Reads "task,map,cart,startX,startY,endX,endY", with the points in map units.</summary>
    public void ReadInfo(string text)
    {
        if (Numbers(text.Split(',')) is not [var task, var map, var cart, var fromX, var fromY, var toX, var toY, ..])
        {
            EngineLog.Error($"TaskNpcDartcarInfo ReadInfo Error {text}");
            return;
        }

        (TaskID, MapID, NpcDartcarID) = (task, map, cart);
        StartPos = new Vector2(fromX, fromY) / NavMeshDefines.Scale;
        EndPos = new Vector2(toX, toY) / NavMeshDefines.Scale;
    }
}
