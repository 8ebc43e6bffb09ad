/*
 * Creates, finds and removes the elves of one player, which are kept in Elfs. ProcessElfEvent
 * takes the messages that ProcessEvent does not handle itself and calls the add, remove and
 * refresh methods. Creation here fills a record and ends in CreateElf, and removal ends in
 * RemoveElf, so that the list and the world change together. For the task's NPC and cart, a
 * refresh compares the id that is present with the one that the player's tasks and the current map
 * call for, and swaps them only when they differ.
 */
using Msg = FollowerComponentMsg;

namespace ComponentSystem;

// The baby elf and the marriage baby, and the NPC and the cart that a task brings along.
public sealed partial class FollowerComponent
{
    /// <summary>Stands for whichever NPC follower or cart there is.</summary>
    public const int AnyId = -1;

    public ElfEntity? ElfBaoBao => Elfs.Find(static elf => elf.ElfType == eElfType.BaoBao);

    private static bool IsInLobby => LoadConfigHelper.IsLobbyMapId(Game.CurrentMapInfo.CurrentMapID);

    public ElfEntity? FindMarryBabyBaoBao() => Elfs.Find(static elf => elf.ElfType == eElfType.MarryBaby);

    /// <summary>
    /// A negative id matches whichever NPC follower comes first: AnyId finds follower 12, and so
    /// does 12, but 13 finds nothing.
    /// </summary>
    public ElfEntity? FindNpcFollower(int followerId) =>
        Elfs.Find(elf =>
            elf.Info is { ElfType: eElfType.NpcFollower } info && (followerId < 0 || info.NpcFollowerID == followerId)
        );

    /// <summary>
    /// Takes ids as FindNpcFollower does; a cart whose record has no NpcDartcarInfo is not found.
    /// </summary>
    public ElfEntity? FindNpcDartcar(int cartId) =>
        Elfs.Find(elf =>
            elf.Info is { ElfType: eElfType.NpcDartcar, NpcDartcarInfo: { } cart }
            && (cartId < 0 || cart.NpcDartcarID == cartId)
        );

    /// <summary>
    /// Gives 0 for none, the same value that FindNewNpcFollowerId uses, so that the two can be
    /// compared directly.
    /// </summary>
    public int GetCurNpcFollowerId() => FindNpcFollower(AnyId)?.Info?.NpcFollowerID ?? 0;

    public int GetCurNpcDartcarId() => FindNpcDartcar(AnyId)?.Info?.NpcDartcarInfo?.NpcDartcarID ?? 0;

    public int GetModelId(int babyId) =>
        LoadConfigManager.MarryBabyContainer.list.Find(row => row.BABY_ID == babyId)?.MODLE_ID ?? 0;

    public void AddBaoBaoFollower(int style)
    {
        // No baby elf is made on a lobby map, while removal works on any map.
        if (!IsInLobby)
            CreateElf(NewRecord(eElfType.BaoBao, style, null));
    }

    public void RemoveBaoBaoFollower(int style) => RemoveElf(Elfs.Find(elf => elf.Info?.Style == style));

    public void AddMarryBabyFollower(int babyId)
    {
        if (IsInLobby)
            return;

        var name = GameHelper.GetLanText("Marry", $"MarryBaby{babyId}");
        var modelId = GetModelId(babyId);
        // There is one marriage baby at a time: a second request turns the present one into the
        // new baby and creates no other entity.
        if (FindMarryBabyBaoBao() is not { Info: { } info } baby)
        {
            CreateElf(NewRecord(eElfType.MarryBaby, modelId, name));
            return;
        }

        (info.Style, info.name) = (modelId, name);
        // The record already holds the new style and name here, since ChangeModeSuccess asks for
        // the head text again when the model has loaded.
        baby.SendMsg<int, ModelLoaded>(ModelEffectComponentMsg.ChangeBaseModel, modelId, baby.ChangeModeSuccess);
    }

    public void RemoveMarryBabyFollower() => RemoveElf(FindMarryBabyBaoBao());

    /// <summary>
    /// The first due row in table order wins, and only the first id in it is used. The count is
    /// checked before the index, so a row with no ids is passed over; no due row gives 0.
    /// </summary>
    public int FindNewNpcFollowerId() =>
        Game.GameConst.TaskAddFollowNpc.Find(row => row.NpcFollowerIDs.Count > 0 && IsDue(row.TaskID, row.MapID))
            ?.NpcFollowerIDs[0]
        ?? 0;

    public void RefreshNpcFollower()
    {
        var (current, wanted) = (GetCurNpcFollowerId(), FindNewNpcFollowerId());
        if (current == wanted)
            return;

        // The old one has to go first, since CreateNpcFollower refuses while any NPC follower is
        // listed. With current 5 and wanted 7 both steps run; with 5 and 0 only the removal does.
        if (current > 0)
            RemoveNpcFollower(current);
        if (wanted > 0)
            CreateNpcFollower(wanted);
    }

    public void CreateNpcFollower(int followerId)
    {
        if (FindNpcFollower(AnyId) is not null)
            LoggerHelper.Warning("CreateNpcFollower -- npc follower already exist");
        else if (LoadConfigManager.NpcFollowerContainer.Dict.TryGetValue(followerId, out var row))
            CreateElf(NewRecord(eElfType.NpcFollower, row.STYLE, NameOfNpc(row.NPCID), followerId, row.SKILLS));
        else
            LoggerHelper.Error($"CreateNpcFollower error -- no Config_npcfollow follower {followerId}");
    }

    public void RemoveNpcFollower(int followerId) => RemoveElf(FindNpcFollower(followerId));

    public TaskNpcDartcarInfo? FindNewNpcDartcarInfo() =>
        Game.GameConst.TaskAddNpcDartcar.Find(row => row.NpcDartcarID > 0 && IsDue(row.TaskID, row.MapID));

    public void RefreshNpcDartcar()
    {
        var (current, wanted) = (GetCurNpcDartcarId(), FindNewNpcDartcarInfo());
        // No due row counts as id 0, which equals the current id when there is no cart, so nothing
        // happens then.
        if (current == (wanted?.NpcDartcarID ?? 0))
            return;

        if (current > 0)
            RemoveNpcDartcar(current);
        // May pass null, when the old cart is removed and no new one is due; CreateNpcDartcar
        // ignores that.
        CreateNpcDartcar(wanted);
    }

    public void CreateNpcDartcar(TaskNpcDartcarInfo? data)
    {
        if (data is null)
            return;

        if (FindNpcDartcar(AnyId) is not null)
            LoggerHelper.Warning("CreateNpcDartcar -- npc dartcar already exist");
        else if (LoadConfigManager.NpcDartcarContainer.Dict.TryGetValue(data.NpcDartcarID, out var row))
            CreateElf(NewCartRecord(row, data));
        else
            LoggerHelper.Error($"CreateNpcDartcar error -- no Config_npcdartcar dartcar {data.NpcDartcarID}");
    }

    public void RemoveNpcDartcar(int cartId) => RemoveElf(FindNpcDartcar(cartId));

    /// <summary>
    /// Only the main player is told, and nothing happens while there is none.
    /// </summary>
    internal static void RefreshTaskFollowers()
    {
        Game.Scene.MainPlayerEntity?.SendMsg(Msg.RefreshNpcFollower);
        Game.Scene.MainPlayerEntity?.SendMsg(Msg.RefreshNpcDartcar);
    }

    /// <summary>
    /// A row is due when its map is the current one and the player holds data for its task.
    /// </summary>
    private static bool IsDue(int taskId, int mapId) =>
        mapId == Game.CurrentMapInfo.CurrentMapID
        && GameDataManager.taskData.GetTaskDataByID(taskId, false) is not null;

    /// <summary>
    /// An NPC that is missing from the table gets an empty name, and no text is looked up for it.
    /// </summary>
    private static string NameOfNpc(int npcId) =>
        LoadConfigManager.NpcContainer.dict.ContainsKey(npcId) ? GameHelper.GetLanText_NpcName(npcId) : "";

    private static ElfAttributeInfo NewRecord(
        eElfType type,
        int style,
        string? name,
        int followerId = 0,
        string? skills = null
    )
    {
        var info = new ElfAttributeInfo { ElfType = type };
        info.SetValue(style, followerId, skills, name);
        return info;
    }

    private static ElfAttributeInfo NewCartRecord(Config_npcdartcar row, TaskNpcDartcarInfo data)
    {
        var info = NewRecord(eElfType.NpcDartcar, row.STYLE, NameOfNpc(row.NPCID));
        var way = data.EndPos - data.StartPos;
        info.NpcDartcarInfo = data;
        // The route's points are flat, so their Y becomes the world's Z: a start of (3, 8) gives
        // (3, 0, 8).
        info.pos = new Vector3(data.StartPos.X, 0, data.StartPos.Y);
        // The cart faces from the start of its route towards the end. ElfEntity.Create leaves this
        // heading as it is.
        info.dirction = Maths.Wrap(Rotations.YawOf(new Vector3(way.X, 0, way.Y)), 360);
        info.MOVE_SPEED = Game.GameConst.NpcDartcarSpeed;
        return info;
    }

    /// <summary>
    /// The id is extended before the entity is built from the record: for a remote master with id
    /// 42, a record id of "x" becomes "x_42".
    /// </summary>
    private void CreateElf(ElfAttributeInfo info)
    {
        // Head texts are kept by fighter id, which two players' elves of one kind would otherwise share.
        if (Entity is { ObType: eObjectType.RemoteCharacter } master)
            info.fighterId += $"_{master.FighterID}";
        // Create gives null when the master is not in the world or already has a baby elf; nothing
        // is listed then.
        if (ElfEntity.Create(info, Entity) is { } elf)
            Elfs.Add(elf);
    }

    private void RemoveElf(ElfEntity? elf)
    {
        // Takes null from a search that found nothing. An elf leaves only if it was still listed,
        // so removing it twice does no harm.
        if (elf is not null && Elfs.Remove(elf))
            elf.OnLeave();
    }

    private void ProcessElfEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.RemoveNpcFollower:
                RemoveNpcFollower(msg.Read<int>());
                break;
            case Msg.RefreshNpcFollower:
                RefreshNpcFollower();
                break;
            case Msg.RemoveNpcDartcar:
                RemoveNpcDartcar(msg.Read<int>());
                break;
            case Msg.RefreshNpcDartcar:
                RefreshNpcDartcar();
                break;
            case Msg.RemoveElfBaoBaoModel:
                RemoveBaoBaoFollower(msg.Read<int>());
                break;
            case Msg.AddElfBaoBao:
                AddBaoBaoFollower(msg.Read<int>());
                break;
            case Msg.AddMarryBaby:
                AddMarryBabyFollower(msg.Read<int>());
                break;
            case Msg.RemoveMarryBaby:
                RemoveMarryBabyFollower();
                break;
        }
    }
}
