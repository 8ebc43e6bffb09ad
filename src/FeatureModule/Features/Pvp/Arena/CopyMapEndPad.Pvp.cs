/*
 * Fills the end window for several kinds of player fights, with one Set method for each. A method
 * picks the page through WinLose, writes the texts and fills the lists or items of that page. The
 * arena takes its outcome from arenaBattleResultData; the others take theirs from battleRet, and
 * the one-on-one and three-on-three fights also read manyPeoplePvpData for stages or teams. The
 * methods do not depend on one another, and RenderTeamEnd draws the rows of both team lists.
 */
using System.Globalization;

namespace QKHF;

// The end of an arena fight: the winner on the left, the loser on the right, with their ranks; and of a one-on-one
// matched fight: the points won, the way to the next stage, the merit and the stage's rewards.
public sealed partial class CopyMapEndPad
{
    private SinglePvpEndItem? singlePvpEndItem0;
    private SinglePvpEndItem? singlePvpEndItem1;

    private void SetSinglePvpInfo()
    {
        var result = GameDataManager.singlePvpData.arenaBattleResultData;
        var log = result.resultData;
        (singlePvpEndItem0, singlePvpEndItem1) = (new SinglePvpEndItem(), new SinglePvpEndItem());
        // The items are made anew on each call and need Init before the setters below can write to
        // them.
        singlePvpEndItem0.Init((Panel)view.SinglePvpEndItem0);
        singlePvpEndItem1.Init((Panel)view.SinglePvpEndItem1);
        view.WinLose.Index = (int)(result.isWin ? CopyEndType.WinType4 : CopyEndType.LoseType3);
        view.Hint.Text = Text(result.isWin ? "arenaWon" : "arenaLost");
        // The lines below are written for the player and the opponent, not for winner and loser,
        // so the pair is swapped after a loss: the player's data then goes to item 1.
        var (me, other) = result.isWin
            ? (singlePvpEndItem0, singlePvpEndItem1)
            : (singlePvpEndItem1, singlePvpEndItem0);

        me.SetPlayerName(Me.name);
        me.SetMeHead();
        // The player's numbers come from the attacker's fields of the log and the opponent's from
        // the defender's.
        me.SetScore(log.AttackerIdx);
        // The change is the new value less the last one: 1520 after 1500 passes 20, and 1490 after
        // 1500 passes -10. The flag beside it is that side's own outcome, hence the negation for
        // the opponent.
        me.SetUpScore(result.isWin, log.AttackerIdx - log.AttackerIdxLast);
        me.SetWinOrLose(result.isWin, true);

        other.SetPlayerName(log.DefenderName);
        other.SetHead(result.headInfo);
        other.SetScore(log.DefenderIdx);
        other.SetUpScore(!result.isWin, log.DefenderIdx - log.DefenderIdxLast);
        other.SetWinOrLose(!result.isWin, false);
        if (!result.isWin)
            ShowAdvice();
    }

    /// <summary>
    /// Made at the first ghost round and used again after that, so Init runs once.
    /// </summary>
    private GhostPvpEndComponent? ghostPvpEnd;

    /// <summary>A hero duel: won or lost, with the end rewards of the one or the other.</summary>
    private void SetHeroPkInfo()
    {
        view.WinLose.Index = (int)(battleRet.isWin ? CopyEndType.WinType1 : CopyEndType.LoseType2);
        view.Hint.Text = string.Format(
            Text(battleRet.isWin ? "HeroPkSuccess" : "HeroPkFail"),
            battleRet.resultData.PvpPoint
        );
        ShowRewards();
        // The page of a loss offers ways to grow stronger, as the arena's does.
        if (!battleRet.isWin)
            ShowAdvice();
    }

    /// <summary>A ghost tower round: its section, shown and then told the outcome.</summary>
    private void SetGhostInfo()
    {
        if (ghostPvpEnd is null)
        {
            ghostPvpEnd = new GhostPvpEndComponent((Panel)view.GhostPvpEndComponent);
            ghostPvpEnd.Init();
        }

        view.Hint.Text = "";
        view.WinLose.Index = (int)CopyEndType.GhostEndType;
        ghostPvpEnd.OnShow();
        ghostPvpEnd.SetData(battleRet.isWin);
    }

    /// <summary>The clan fight's end: the guild that holds the city now, after its server's name.</summary>
    private void SetClanPvpInfo()
    {
        var result = battleRet.resultData;
        view.Hint.Text = "";
        view.WinLose.Index = (int)CopyEndType.BattleEndType4;
        // The server's name is looked up from the guild's id. The guild's name is escaped so that
        // markup characters in it show as text.
        view.GeneralText.Text = string.Format(
            GameHelper.GetLanText("CopyMapEnd", "clanPvpEndDes"),
            SystemManager.GetServerNameByGuildId(result.GuildID) + Markup.Escape(result.GuildName)
        );
    }

    private void SetPvp1v1Info()
    {
        const string Sheet = "pvp_1v1";
        var pvp = GameDataManager.manyPeoplePvpData;
        var result = battleRet.resultData;
        view.Hint.Text = "";
        view.WinLose.Index = (int)(battleRet.isWin ? CopyEndType.WinType7 : CopyEndType.LoseType4);
        if (!battleRet.isWin)
            ShowAdvice();
        // The outcome and the advice are already set here, so points that match no stage still
        // show a won or lost page, but its points, merit and rewards are not written.
        if (pvp.GetStageData(pvp.Type1v1, result.PvpPoint) is not { } stage)
            return;
        // A loss that costs points reads as their loss, "-30", never as "+-30".
        var gained = (result.PvpPoint - result.BeforePvpPoint).ToString("+0;-0", CultureInfo.InvariantCulture);
        // With 1180 points and a next stage that begins at 1200, the text names that stage and the
        // 20 points missing. At the highest stage there is no next one and a fixed text stands in
        // its place.
        var next = pvp.GetNextStageData(stage.ID) is { } up
            ? string.Format(
                GameHelper.GetLanText(Sheet, "stagetip"),
                GameHelper.GetLanText("PvpStage", up.ID.ToString(CultureInfo.InvariantCulture)),
                up.MIN_POINT - result.PvpPoint
            )
            : GameHelper.GetLanText(Sheet, "stagemaxtip");
        // An unchanged score reads "+0", because zero falls under the first section of the number
        // format.
        view.PointNum.Text = string.Format(GameHelper.GetLanText(Sheet, "addpoint"), gained) + next;
        view.GongxunNum.Text = string.Format(GameHelper.GetLanText(Sheet, "merit"), battleRet.OtherNum);
        var rewards = battleRet.rewardInfo;
        // One binder is captured by the renderer and passed along with whichever cell is being
        // drawn.
        var binder = new GUIBagItem();
        view.Pvp1V1rewardList.Renderer = (index, cell) =>
            PvpItemCells.Show(binder, cell, rewards.ElementAtOrDefault(index));
        // Set after the renderer, so that the rows have something to draw them.
        view.Pvp1V1rewardList.Count = rewards.Count;
    }

    /// <summary>Three against three: the outcome, and both teams, the player's own line marked.</summary>
    private void SetPvp3v3Info()
    {
        var pvp = GameDataManager.manyPeoplePvpData;
        view.WinLoader3v3.Url = GUIHelper.GetCopyMapEndUrl(battleRet.isWin ? "win" : "lose");
        view.WinLose.Index = (int)CopyEndType.Pvp3V3EndType;
        view.PvpTeamEndPlayerList.Renderer = (index, cell) => RenderTeamEnd(cell, pvp.PlayerInfo, index, ownTeam: true);
        view.PvpTeamEndEnemyPlayerList.Renderer = (index, cell) =>
            RenderTeamEnd(cell, pvp.EnemyPlayerInfo, index, ownTeam: false);
        // The counts come last here too, once both renderers are in place.
        view.PvpTeamEndPlayerList.Count = pvp.PlayerInfo.Count;
        view.PvpTeamEndEnemyPlayerList.Count = pvp.EnemyPlayerInfo.Count;
    }

    private void RenderTeamEnd(Widget cell, List<BasePlayerMsg1> team, int index, bool ownTeam)
    {
        // An index past the team's end or a cell that is not a panel is left untouched.
        if (team.ElementAtOrDefault(index) is not { } player || cell is not Panel row)
            return;
        var pvp = GameDataManager.manyPeoplePvpData;
        // Builds the name of a picture, so the Chinese words for blue and pink have to stay as
        // they are. Rows alternate: the player's team gets "蓝色1" at index 0 and "蓝色2" at index 1,
        // the enemy the pink pair.
        var band = (ownTeam ? "蓝色" : "粉色") + (index % 2 == 0 ? "1" : "2");
        row.Child<ImageLoader>("bg")?.Url = GUIHelper.GetCopyMapEndUrl(band);
        if (row.Child("HeadIconItem") is { } head)
        {
            var icon = new HeadIconItem();
            icon.Init(head);
            icon.BasePlayerMsg1_SetData(player);
        }

        // Enemy lines keep the cell's own colour, the player's line is yellow and the team mates'
        // lines are white.
        var colour =
            !ownTeam ? "{0}"
            : player.PlayerID == Me.playerid ? "[color=#FFD800]{0}[/color]"
            : "[color=#FFFFFF]{0}[/color]";
        // The text goes in as an argument and not as part of the format, so braces in a player's
        // name do no harm.
        string Paint(string text) => string.Format(colour, text);
        row.Child("playerServ")?.Text = Paint(SystemManager.GetServerName(player.PlayerID));
        row.Child("playerName")?.Text = Paint(Markup.Escape(player.Name));
        // Server and name are written before this lookup, so a player without a result still
        // appears by name, only without kills, points and stage.
        if (
            battleRet.resultData.PvpTeamResult.FirstOrDefault(result => result.PlayerID == player.PlayerID)
            is not { } mine
        )
            return;
        row.Child("playeKillNum")?.Text = Paint(mine.KillNum.ToString(CultureInfo.InvariantCulture));
        row.Child("playePoint")?.Text = Paint(mine.AddPoint.ToString(CultureInfo.InvariantCulture));
        // The points after the fight: 980 with 15 added gives 995, and the stage is looked up from
        // that sum.
        var total = mine.Point + mine.AddPoint;
        // This battle type shows the points in the stage's column, without the line's colour. The
        // others show the stage's name, and a total that matches no stage leaves the column as it
        // was.
        if (Me.PlayerBattleType == BattleType.BATTLE_TYPE_PVP3V3TRANS)
            row.Child("playeStage")?.Text = PvpVsPad.PointsText(total);
        else if (pvp.GetStageData(ManyPeoplePvpSystem.Threes, total) is { } stage)
            row.Child("playeStage")?.Text = Paint(
                GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture))
            );
    }
}
