using System.Globalization;

namespace QKHF;

// The guild's layouts of the end pad: the ancient boss's damage and score, the goddess defence's wave, kills and rank,
// and the guild tower's floor with its first victor, the buff of its victors and the way to the next floor.
public sealed partial class CopyMapEndPad
{
    private const int HighestTowerBuff = 2468;
    private const float LeastShare = 0.0001f;

    /// <summary>
    /// The ancient boss: the share of its health that the fight took, told to the guild in its chat, and the score.
    /// </summary>
    private void ShowAncientBoss()
    {
        view.WinLose.Index = (int)CopyEndType.WinType3;
        var result = battleRet.resultData;
        var bossId = (int)result.BossID;
        var monster = LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(bossId) is { } placement
            ? LoadConfigManager.MonsterContainer?.dict.GetValueOrDefault(placement.MONSTER_ID)
            : null;

        // Without the boss's rows, or a boss of no health, there is no share to tell.
        if (monster is { HP: > 0 } boss)
        {
            var share = Math.Max(result.BossHp / (float)boss.HP, LeastShare) * 100;
            MainGame.EventSystem.Run(
                EventNames.OnSendMessage,
                new TalkMessage
                {
                    MessageType = (int)ChatType.Clan,
                    Condition = string.Format(
                        GameHelper.GetLanText("CombineTxt", "endyuangu"),
                        GameHelper.GetLanText_MonsterName(bossId),
                        share.ToString("0.0#", CultureInfo.InvariantCulture),
                        ItemHelper.GetSuitBagItemNum(result.SlPoing)
                    ),
                }
            );
        }

        view.GeneralText.Text = string.Format(
            GameHelper.GetLanText("CopyMapEnd", "scorenum"),
            ItemHelper.GetSuitBagItemNum(result.SlPoing),
            ItemHelper.GetSuitBagItemNum(result.BossHp * (monster?.JJ_ATK ?? 0))
        );
        ShowRewards();
    }

    /// <summary>The goddess defence: the wave it reached, the raiders felled, the damage rank and both reward lists.</summary>
    private void ShowGoddess()
    {
        view.WinLose.Index = (int)CopyEndType.BattleEndType;
        battleRet = Data.BattleResultData;
        var result = battleRet.resultData;
        view.GoddessEndDes.Text = string.Format(_goddessEndeDes, result.KillMonsSeq);
        view.GoddessKillNum.Text = string.Format(_goddessKillNum, result.KillNum);
        view.GoddessRank.Text = string.Format(_goddessRank, result.DmgRank);
        view.GoddessSeqReward.Text = _goddessSeqReward;
        view.GoddessRewardList.Show(battleRet.rewardInfo, DrawEntry);
        view.GoddessRewardListTwo.Show(battleRet.rewardInfoTwo, DrawEntry);
    }

    private void SetClanTowerInfo()
    {
        var bosses = GameDataManager.bossData;
        if (!battleRet.isWin)
        {
            NeedAutoEnterNext = false;
            view.WinLose.Index = (int)CopyEndType.LoseType1;
            view.Hint.Text = Text("fail");
            ShowAdvice();
            return;
        }

        // The guild's floor, counted from 0, is still the one just beaten: the climb comes with the answer asked for
        // below. A floor is left to go on to only when one stands above it.
        NeedAutoEnterNext = bosses.clanTowerCurFloor + 1 < bosses.clanTowerBossDatas.Count;
        CServicesGuild.SendClanTowerInfo(0);
        view.WinLose.Index = (int)CopyEndType.WinType6;
        view.Hint.Text = Text("success");
        if (bosses.clanTowerDatas.ElementAtOrDefault(bosses.clanTowerCurFloor) is { } floor)
        {
            if (floor.pastCount < 1)
            {
                view.ClanTowerTitle1.Text = Text("clanTowerTitle1_No");
                view.ClanTowerTitle2.Text = GameHelper.GetLanText("ClanTowerPad", "BuffDes1");
            }
            else
            {
                view.ClanTowerTitle1.Text = string.Format(Text("clanTowerTitle1_Yes"), Markup.Escape(floor.playerName));
                var grade = Math.Min(LoadConfigManager.GetCommonConstant(HighestTowerBuff), floor.pastCount);
                view.ClanTowerTitle2.Text = GameHelper.GetLanText("ClanTowerPad", "BuffDes" + grade);
            }
        }

        view.ClanTowerTitle3.Text = Text("clanTowerTitle3");
        ShowRewards();
    }

    /// <summary>The guild's current floor next, while the tower has one; else out, with a word.</summary>
    private void EnterNextClanTowerFloor()
    {
        var bosses = GameDataManager.bossData;
        // The countdown to quit stays until the next floor is asked for: a floor without its entry (its boss missing
        // from the tables) is no way on, and the pad quits as after the last.
        if (
            bosses.clanTowerCurFloor < bosses.clanTowerBossDatas.Count
            && bosses.clanTowerDatas.ElementAtOrDefault(bosses.clanTowerCurFloor) is { } floor
        )
        {
            CloseAddTimer();
            CServicesGuild.SendClanTowerBossNext(floor.instance_id);
            return;
        }

        OnClickClose();
        GameHelper.ShowTip_OperationTipsText(Text("noFloorCount"));
    }
}
