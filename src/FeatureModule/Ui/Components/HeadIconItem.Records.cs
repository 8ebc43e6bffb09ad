/*
 * Maps the player records of many features onto one portrait. Nearly all methods end in SetPlayer
 * for a player or SetNobody for an empty place, so a change to either reaches lists, chat, teams
 * and rankings alike. SetMyHead and SetLoginHead take the user's own character instead, from the
 * live data or from the server list. Init must have bound a widget first, because every setter
 * writes through its view. The id left in Self.Data is what a later click looks up.
 */
using System.Text.Json.Nodes;

namespace QKHF;

// Filling the portrait from each kind of player record.
public partial class HeadIconItem
{
    /// <summary>
    /// Undoes an earlier SetNobody, then overwrites all that the widget showed. The plain setters
    /// used here also clear the remembered values, so a later call for the main pad writes
    /// everything afresh. A headId from FirstCustomHeadId, 100001, is an uploaded picture; a lower
    /// one is sought in the head table, and career, sex and race matter only if it is not found
    /// there.
    /// </summary>
    public void SetPlayer(long playerId, long headId, int career, int sex, int race, int frameId, long level)
    {
        SetIsNullIcon(false);
        Self.Data = playerId;
        SetIcon(headId, career, sex, race);
        SetIconFrame(frameId);
        SetLevel($"{level}");
    }

    /// <param name="onMainPad">True skips whatever has not changed since the last call.</param>
    public void SetMyHead(bool onMainPad = false)
    {
        var me = PadDataManager.characterInfo;
        if (!onMainPad)
        {
            SetPlayer(me.playerid, me.CurHeadIcon, me.CAREER, me.sex, me.race, me.CurHeadFrame, me.level);
            return;
        }

        // Data holds a boxed id, so comparing first saves a new box on each call. Data that is
        // null or no long counts as different.
        if (Self.Data as long? != me.playerid)
            Self.Data = me.playerid;
        // Picture, frame and level are each compared on their own: a new level rewrites the level
        // and leaves the picture alone.
        SetIconOnMainPad(me.CurHeadIcon, me.CAREER, me.sex, me.race);
        SetIconFrameOnMainPad(me.CurHeadFrame);
        SetLeftLevelHideOnMainPad((int)me.level);
    }

    /// <summary>Shows the account's character on a server, as the server list describes it.</summary>
    public void SetLoginHead(JsonNode role)
    {
        // Self.Data is not set here, so on a newly bound widget a click finds no id and does
        // nothing.
        SetIcon(Read("headIconID").ToLong(), Read("career").ToInt(), Read("gender").ToInt(), Read("race").ToInt());
        SetIconFrame(Read("headFrameID").ToInt());
        SetLevel(Read("level"));

        // Gives the bare text whether the field is a JSON string or a number: "7" and 7 both read
        // as 7. A missing field reads as empty text.
        string Read(string name) => role[name]?.ToString() ?? "";
    }

    /// <summary>
    /// Shows an empty place. A widget of a list may have shown a player before: his frame and his card must not stay.
    /// </summary>
    public void SetNobody(int frameId = 0)
    {
        // Only the state, the id and the frame change; the picture and level texts are not
        // rewritten.
        SetIsNullIcon(true);
        // OnClick ignores a widget whose data is not a long, so an empty place opens no card.
        Self.Data = null;
        SetIconFrame(frameId);
    }

    public void BasePlayerMsg_SetData(BasePlayerMsg? msg)
    {
        // An id of 0 marks an empty place that may still have a frame: id 0 with frame 5 gives
        // SetNobody(5), and a null message gives SetNobody(0).
        if (msg is null or { PlayerID: 0 })
            SetNobody(msg?.WearHeadShowFramID ?? 0);
        else
            SetPlayer(
                msg.PlayerID,
                msg.WearHeadShowID,
                msg.Career,
                msg.Gender,
                msg.Race,
                msg.WearHeadShowFramID,
                msg.Level
            );
    }

    /// <summary>
    /// The message must not be null, and an id of 0 is not taken for an empty place here.
    /// </summary>
    public void BasePlayerMsg1_SetData(BasePlayerMsg1 msg) =>
        SetPlayer(
            msg.PlayerID,
            msg.WearHeadShowID,
            msg.Career,
            msg.Gender,
            msg.Race,
            msg.WearHeadShowFramID,
            msg.Level
        );

    public void BaseRankMsg_SetData(BaseRankMsg msg) =>
        SetPlayer(
            msg.PlayerID,
            msg.WearHeadShowID,
            msg.Career,
            msg.Gender,
            msg.Race,
            msg.WearHeadShowFramID,
            msg.Level
        );

    /// <summary>
    /// Takes the same type as BasePlayerMsg_SetData but without its test for an empty place, so the
    /// caller must have a real player.
    /// </summary>
    public void BossKillMsg_SetData(BasePlayerMsg msg) =>
        SetPlayer(
            msg.PlayerID,
            msg.WearHeadShowID,
            msg.Career,
            msg.Gender,
            msg.Race,
            msg.WearHeadShowFramID,
            msg.Level
        );

    /// <summary>
    /// The guild messages name their fields Sex and PlayerLevel where others have Gender and Level.
    /// </summary>
    public void GuildPlayerAppInvMsg_SetData(GuildPlayerAppInvMsg msg) =>
        SetPlayer(
            msg.PlayerID,
            msg.WearHeadShowID,
            msg.Career,
            msg.Sex,
            msg.Race,
            msg.WearHeadShowFramID,
            msg.PlayerLevel
        );

    public void GuildPlayerMsg_SetData(GuildPlayerMsg msg) =>
        SetPlayer(
            msg.PlayerID,
            msg.WearHeadShowID,
            msg.Career,
            msg.Sex,
            msg.Race,
            msg.WearHeadShowFramID,
            msg.PlayerLevel
        );

    /// <summary>
    /// The portrait and the click belong to the target of the entry, by TargetID.
    /// </summary>
    public void MarryFlowerLogMsg_SetData(MarryFlowerLogMsg msg) =>
        SetPlayer(
            msg.TargetID,
            msg.WearHeadShowID,
            msg.Career,
            msg.Gender,
            msg.Race,
            msg.WearHeadShowFramID,
            msg.Level
        );

    /// <summary>
    /// A null message clears the place, which lets a caller pass a team slot that nobody has
    /// filled.
    /// </summary>
    public void PvpTeamplayerAppInbMsg_SetData(PvpTeamPlayerAppInvMsg? msg)
    {
        if (msg is null)
            SetNobody();
        else
            SetPlayer(
                msg.PlayerID,
                msg.WearHeadShowID,
                msg.Career,
                msg.Sex,
                msg.Race,
                msg.WearHeadShowFramID,
                msg.PlayerLevel
            );
    }

    public void PvpTeamPlayerMsg_SetData(PvpTeamPlayerMsg? msg)
    {
        if (msg is null)
            SetNobody();
        else
            SetPlayer(
                msg.PlayerID,
                msg.WearHeadShowID,
                msg.Career,
                msg.Sex,
                msg.Race,
                msg.WearHeadShowFramID,
                msg.Level
            );
    }

    public void ArenaPlayerHeadInfo_SetData(ArenaPlayerHeadInfo? info)
    {
        if (info is null)
            SetNobody();
        else
            SetPlayer(info.playerId, info.headicon, info.carr, info.sex, info.race, info.headframe, info.level);
    }

    /// <summary>
    /// The player's id is fcid here; the casts bring the fields to the int parameters of SetPlayer.
    /// </summary>
    public void MsgBuddy_SetData(msg_buddy? buddy)
    {
        if (buddy is null)
            SetNobody();
        else
            SetPlayer(
                buddy.fcid,
                buddy.headicon,
                (int)buddy.carr,
                (int)buddy.sex,
                buddy.race,
                buddy.headframe,
                (int)buddy.lvl
            );
    }

    /// <summary>
    /// A line with Carr 0 and a HeadID that is not in the head table gets the neutral "headGround"
    /// picture.
    /// </summary>
    public void TalkMessage_SetData(TalkMessage? line)
    {
        if (line is null)
            SetNobody();
        else
            SetPlayer(line.SenderId, line.HeadID, line.Carr, line.Sex, line.Race, line.HeadFrameID, line.Lvl);
    }

    public void TeamInfo_SetData(team_info? info)
    {
        if (info is null)
            SetNobody();
        else
            SetPlayer(
                info.PlayerId,
                info.HeadID,
                (int)info.lcarr,
                (int)info.lsex,
                info.race,
                info.FrameID,
                info.llevel
            );
    }

    public void TeamJoinReqs_SetData(team_join_reqs? info)
    {
        if (info is null)
            SetNobody();
        else
            SetPlayer(info.cid, info.HeadID, (int)info.carr, (int)info.sex, info.race, info.FrameID, info.level);
    }

    public void Teammate_SetData(team_teammate? info)
    {
        if (info is null)
            SetNobody();
        else
            SetPlayer(info.cid, info.headicon, info.carr, (int)info.sex, info.race, info.headframe, info.level);
    }

    /// <summary>The first player who beat a guild tower floor.</summary>
    public void ClanBossInfo_SetData(ClanBossInfo? info)
    {
        // As with BasePlayerMsg, id 0 keeps the frame of the record. The level is passed as 0, so
        // the level texts read "0" unless the caller hides them.
        if (info is null or { playerID: 0 })
            SetNobody(info?.headFrameID ?? 0);
        else
            SetPlayer(info.playerID, info.headID, info.carr, info.sex, info.race, info.headFrameID, 0);
    }
}
