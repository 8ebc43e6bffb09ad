/// <summary>One NPC of the current map, whether or not it is near enough to be shown.</summary>
public sealed class NPCAttributeIfo : BaseLiveAttributeInfo
{
    /// <summary>The <see cref="chatType"/> of an NPC that gets a speak button.</summary>
    public const int Talkative = 1;

    /// <summary>The <see cref="chatType"/> of one that cannot even be clicked.</summary>
    public const int Untouchable = 2;

    /// <summary>The model id.</summary>
    public int nStyle;
    public int Angle;
    public int Type;
    public bool isShow = true;
    public int NpcID;
    public float styleExt;
    public int chatType;

    /// <summary>A part that is put on the model.</summary>
    public int makeModelID;

    public static NPCAttributeIfo From(Config_npc row) =>
        new()
        {
            nStyle = row.STYLE,
            fighterId = row.NPC_ID.ToString(),
            NpcID = row.NPC_ID,
            name = GameHelper.GetLanText_NpcName(row.NPC_ID),
            pos = APP.GetGamePos(new Vector3(row.POS_X, 0, row.POS_Y)),
            Type = row.TYPE,
            Angle = row.ANGLE,
            styleExt = row.STYLE_EXT * 0.1f,
            chatType = row.CHATTYPE,
            makeModelID = row.MAKE_MODELID,
            isShow = row.TYPE is not (10 or 11 or 15),
        };
}
