/*
 * Drives the main screen tip about the player being helped against a boss. SetInfo fills or hides
 * it and remembers the boss, the go button travels to that boss, and the close button asks for
 * confirmation before ending the help. The boss id is kept in a field because the travel happens
 * later, at the click.
 */
namespace QKHF;

/// <summary>The tip on the main screen while the player helps someone against a boss: go to the boss, or stop.</summary>
public sealed class HelpInBossTip
{
    private readonly MainPadViews.HelpInBossTip view;
    private readonly HeadIconItem head = new();
    private BasePlayerMsg? player;
    private int boss;

    public HelpInBossTip(MainPadViews.HelpInBossTip view)
    {
        this.view = view;
        head.Init(view.HeadIconItem);
        view.GoToBtn.Title = GameHelper.GetLanText(XiezhuSystem.Sheet, "goToBtn");
        view.GoToBtn.Clicked.Set(GoToCopy);
        view.CloseBtn.Clicked.Set(CloseThis);
    }

    public Panel Self => view.Root;

    /// <summary>Shows the helped player; the boss is looked up among the world bosses, then the dream bosses.</summary>
    public void SetInfo(BasePlayerMsg? helped, int monsterId)
    {
        // Stored even when null, since CloseThis uses it to tell whether there is anyone to stop
        // helping.
        player = helped;
        if (helped is null)
        {
            Self.Visible = false;
            return;
        }

        Self.Visible = true;
        head.BasePlayerMsg_SetData(helped);
        view.PlayerName.Text = Markup.Escape(helped.Name);
        var bosses = GameDataManager.bossData;
        var found =
            bosses.dreamBossInfos.Find(info => info.sceneMonsterID == monsterId)
            ?? bosses.worldBossInfos.Find(info => info.sceneMonsterID == monsterId);
        if (found is not null)
            boss = found.sceneMonsterID;
    }

    private void GoToCopy()
    {
        // The config row supplies the scene to travel to, so a boss without one ends the click
        // with no effect.
        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(boss) is not { } row)
            return;

        var map = MainGame.CurrentMapInfo;
        var bosses = GameDataManager.bossData;
        if (map.CurrentMapID != row.SCENE_ID)
        {
            CServicesMap.Transfer(row.SCENE_ID, TransferKind.ToBossMap, 0, 0, 0);
            (bosses.changeLineFindMonster, bosses.changeLineFindMonsterMapID) = (boss, row.SCENE_ID);
        }
        else if (map.Line != 1)
        {
            (bosses.changeLineFindMonster, bosses.changeLineFindMonsterMapID) = (boss, row.SCENE_ID);
            CServicesMap.SendChangeLine(1);
        }
        // Runs in all three cases. For boss 501 the link command is TransferKillMons_501_1.
        GameHelper.ExecuteUrl($"<a href='TransferKillMons_{boss}_1'></a>");
    }

    private void CloseThis()
    {
        if (player is not { } helped)
            return;

        GameHelper.ShowTip_Dialog(
            "",
            string.Format(GameHelper.GetLanText(XiezhuSystem.Sheet, "ClearHelp"), Markup.Escape(helped.Name)),
            () =>
            {
                // The stop request is sent and the tip hidden only after the player confirms.
                CServicesBattle.SendHelpPlayer(0, 2, 0);
                Self.Visible = false;
            }
        );
    }

    /// <summary>
    /// Hides the tip without a dialog and without telling the server.
    /// </summary>
    public void QuitClose() => Self.Visible = false;
}
