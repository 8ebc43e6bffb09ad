namespace QKHF;

// The guild tower's floor in the end pad: its first victor, the buff of its victors, and the way to the next floor.
public sealed partial class CopyMapEndPad
{
    private const int HighestTowerBuff = 2468;

    private void ShowClanTower()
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

        NeedAutoEnterNext = bosses.clanTowerCurFloor < bosses.clanTowerBossDatas.Count;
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
        if (bosses.clanTowerCurFloor < bosses.clanTowerBossDatas.Count)
        {
            CloseAddTimer();
            if (bosses.clanTowerDatas.ElementAtOrDefault(bosses.clanTowerCurFloor) is { } floor)
                CServicesGuild.SendClanTowerBossNext(floor.instance_id);
            return;
        }

        OnClickClose();
        GameHelper.ShowTip_OperationTipsText(Text("noFloorCount"));
    }
}
