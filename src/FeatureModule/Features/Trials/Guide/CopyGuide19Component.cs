/*
 * Shows the duel player held in the shared fly-up data and turns three buttons into game events.
 * Opening and refreshing both end in SetInfo, which reads CrossDzPlayerMsg afresh, so the
 * component keeps no copy of the player. The click handlers are static and read the shared data at
 * the moment of the tap: they act on the boss and attacker known then, not on those known when the
 * guide was drawn.
 */
namespace QKHF;

/// <summary>
/// The guide of a fairyland boss map: the duel player the server names (head, name, health), and buttons to go for
/// the boss, to strike back at the last attacker and to see the boss's rewards.
/// </summary>
public sealed class CopyGuide19Component(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.CopyGuide19 view = new(self);
    private readonly HeadIconItem headIcon = new();

    private static FlyUpTestData Data => GameDataManager.flyUpTestData;

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view.BossRewardBtn.Clicked.Add(OnClickBossRewardBtn);
        view.AtkBossBtn.Clicked.Add(OnClickAtkBossBtn);
        view.AtkPlayerBtn.Clicked.Add(OnClickAtkPlayerBtn);
        headIcon.Init(view.HeadIconItem);
    }

    protected override void InitLanguage()
    {
        view.GuideTitle.Text = GameHelper.GetLanText("FairylandGuide", "guideTitle");
        view.GuideMsg.Text = GameHelper.GetLanText("FairylandGuide", "guideMsg");
        view.BossRewardBtn.Title = GameHelper.GetLanText("FairylandGuide", "BossRewardBtn");
        view.AtkBossBtn.Title = GameHelper.GetLanText("FairylandGuide", "AtkBossBtn");
        view.AtkPlayerBtn.Title = GameHelper.GetLanText("FairylandGuide", "AtkPlayerBtn");
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    public override void Refresh() => SetInfo();

    private void SetInfo()
    {
        var duel = Data.CrossDzPlayerMsg;
        headIcon.BasePlayerMsg_SetData(duel);
        view.PlayerName.Text = Markup.Escape(duel.Name);
        // An id of 0 stands for no duel player: the controller goes to page 0 and the health bar
        // keeps its last value. Head and name have already been written by then.
        if (duel.PlayerID == 0)
        {
            view.ShowPlayerInfoCtl.Index = 0;
            return;
        }

        view.ShowPlayerInfoCtl.Index = 1;
        // The maximum is raised to at least 1, so a player with MaxHp 0 does not give the bar a
        // range of no length.
        view.PlayerHpProgress.Show(duel.Hp, Math.Max(1, duel.MaxHp));
    }

    private static void OnClickBossRewardBtn() => MainGame.EventSystem.Run(EventNames.ToolPad_ShowTip_HjRewardTip);

    private static void OnClickAtkBossBtn()
    {
        // Without current boss data the tap does nothing. A SCENE_MONSTER_ID of 501 gives the link
        // target TransferKillMons_501_1.
        if (Data.CurtActBossData is { SceneMonCof: var boss })
            MainGame.EventSystem.Run<string?, object?>(
                EventNames.URLTrigger_Execute,
                $"<a href='TransferKillMons_{boss.SCENE_MONSTER_ID}_1'></a>",
                null
            );
    }

    private static void OnClickAtkPlayerBtn()
    {
        // Automatic play is stopped before the attacker is looked up, so it stays stopped even
        // when that fighter is not among the scene's remote players and no target is set.
        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
        if (MainGame.Scene?.RemotePlayerMgr?.GetPlayerInfoByFid(Data.AtkFighterID) is null)
            return;
        MainGame.Scene?.MainPlayerEntity?.SwitchRemoteCharacterEnemyByFighterId(Data.AtkFighterID);
        MainGame.EventSystem.Run(EventNames.OnSetHpShowState, Data.AtkFighterID, true);
    }
}
