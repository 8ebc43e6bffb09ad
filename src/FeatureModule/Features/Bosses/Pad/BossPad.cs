namespace QKHF;

/// <summary>
/// The boss window: it binds its tabs, their dots and the last tab shown, and passes its once-a-second tick and the
/// refresh of the challenges to them.
/// </summary>
public sealed class BossPad : GUIPadBase
{
    /// <summary>The dots' menus and the tabs that wear them.</summary>
    private static readonly (int Menu, string Tab)[] Dots =
    [
        (BossSystem.SingleMenu, "TabPad_SingleBoss"),
        (BossSystem.WorldMenu, "TabPad_WorldBoss"),
        (BossSystem.DreamMenu, "TabPad_DreamBoss"),
        (CrossCopyMapSystem.SacredVesselMenu, "TabPad_SacredVesselCopy"),
        (CrossCopyMapSystem.HolySealMenu, "TabPad_HolySealCopy"),
        (CrossCopyMapSystem.BeiliMenu, "TabPad_BeiLiCopy"),
    ];

    private bool boundRed;

    public TabPad_SingleBoss? singleBoss { get; private set; }

    public TabPad_WorldBoss? worldBoss { get; private set; }

    public TabPad_DreamBoss? dreamBoss { get; private set; }

    public TabPad_BeiLiCopy? beiLiCopy { get; private set; }

    public TabPad_SacredVesselCopy? sacredVesselCopy { get; private set; }

    public TabPad_HolySealCopy? holySealCopy { get; private set; }

    /// <summary>Whether the player has set off from the window to a boss since it showed.</summary>
    private bool setOff;

    /// <summary>
    /// The player goes to a boss from the window: that takes him out of the pop-ups that follow entering, whose next
    /// pad would otherwise come over his walk or his arrival.
    /// </summary>
    public void SetOffForBoss() => setOff = true;

    public override void OnShow()
    {
        base.OnShow();
        setOff = false;
        CServicesBattle.SendGetMonsterDeadTime();
        CServicesInstance.SendReqWorldBossData(0);
        Init();
        BlindAllRed();
        SetAllServiceRed();
        (GetSubPad(Frame?.GetCurTabPad() ?? "") as BossTab)?.PlaceModel();
    }

    private void Init()
    {
        singleBoss ??= GetSubPad("TabPad_SingleBoss") as TabPad_SingleBoss;
        if (worldBoss is null && GetSubPad("TabPad_WorldBoss") is TabPad_WorldBoss world)
            (worldBoss, world.baseUI) = (world, this);
        if (dreamBoss is null && GetSubPad("TabPad_DreamBoss") is TabPad_DreamBoss dream)
            (dreamBoss, dream.baseUI) = (dream, this);
        beiLiCopy ??= GetSubPad("TabPad_BeiLiCopy") as TabPad_BeiLiCopy;
        sacredVesselCopy ??= GetSubPad("TabPad_SacredVesselCopy") as TabPad_SacredVesselCopy;
        holySealCopy ??= GetSubPad("TabPad_HolySealCopy") as TabPad_HolySealCopy;
        if (
            Frame is { } frame
            && GameDataManager.bossData.lastTabPad != ""
            && GetSubPad(GameDataManager.bossData.lastTabPad) is not null
        )
            frame.SetCurTabPad(GameDataManager.bossData.lastTabPad);
    }

    private void BlindAllRed()
    {
        if (boundRed || Frame is not { } frame)
            return;
        boundRed = true;
        var tabs = frame.Tabs.Children.Select(tab => tab.Name).ToList();
        foreach (var (menu, tab) in Dots)
        {
            if (tabs.IndexOf(tab) is >= 0 and var at && frame.RedList.ElementAtOrDefault(at) is { } red)
                BindRed(menu, red);
        }
    }

    public override void Update()
    {
        base.Update();
        (GetSubPad(Frame?.GetCurTabPad() ?? "") as BossTab)?.Update();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        if (worldBoss is { IsShowing: true })
            worldBoss.UpdateTab();
        if (dreamBoss is { IsShowing: true })
            dreamBoss.UpdateTab();
        if (singleBoss is { IsShowing: true })
            singleBoss.UpdateTab();
        if (beiLiCopy is { IsShowing: true })
            beiLiCopy.UpdateTab();
        if (sacredVesselCopy is { IsShowing: true })
            sacredVesselCopy.UpdateTab();
        if (holySealCopy is { IsShowing: true })
            holySealCopy.UpdateTab();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (singleBoss is { IsShowing: true })
            singleBoss.SetSubAllServiceRed();
        if (worldBoss is { IsShowing: true })
            worldBoss.SetSubAllServiceRed();
        if (dreamBoss is { IsShowing: true })
            dreamBoss.SetSubAllServiceRed();
        if (beiLiCopy is { IsShowing: true })
            beiLiCopy.SetSubAllServiceRed();
        if (sacredVesselCopy is { IsShowing: true })
            sacredVesselCopy.SetSubAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (Frame?.GetCurTabPad() is { } tab)
            GameDataManager.bossData.lastTabPad = tab;
        Dispose();
        // Opened by the pop-ups after entering, the window hands on to the next one when the player closes it; one he
        // left for a boss hands on to none, and the next waits for another pad of the queue to close.
        if (!setOff)
            GameDataManager.PhotographData.RunOnClosePhotographAct();
    }

    public void Dispose()
    {
        singleBoss?.Dispose();
        worldBoss?.Dispose();
        dreamBoss?.Dispose();
        beiLiCopy?.Dispose();
        sacredVesselCopy?.Dispose();
        holySealCopy?.Dispose();
    }

    /// <summary>The last killers have arrived: the world and dream tabs show the chosen boss's anew.</summary>
    public void RefreshKillers()
    {
        worldBoss?.RefreshKiller();
        dreamBoss?.RefreshKiller();
    }

    /// <summary>
    /// The challenges or kill rewards of a kind changed: 0 single, 1 world, 2 dream bosses, 3 the sacred vessel, 5 Beili.
    /// </summary>
    public void RefreshChallengeTime(int kind)
    {
        switch (kind)
        {
            case BossSystem.SingleTab when singleBoss is not null:
                singleBoss.RefreshChallengeTime();
                singleBoss.RefreshKillReward();
                break;
            case BossSystem.WorldTab when worldBoss is not null:
                worldBoss.RefreshChallengeTime();
                worldBoss.RefreshKillReward();
                break;
            case BossSystem.DreamTab when dreamBoss is not null:
                dreamBoss.RefreshChallengeTime();
                dreamBoss.RefreshKillReward();
                break;
            case CrossCopyMapSystem.SacredVesselTab when sacredVesselCopy is not null:
                sacredVesselCopy.RefreshKillReward();
                break;
            case CrossCopyMapSystem.BeiliTab when beiLiCopy is not null:
                beiLiCopy.RefreshKillReward();
                break;
        }
    }
}

[Event(EventNames.BossPad_RefreshChallengeTime)]
public sealed class BossPad_RefreshChallengeTime : AEvent<int>
{
    public override void Run(int kind) => GUIManager.Instance.GetActivePad<BossPad>()?.RefreshChallengeTime(kind);
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class BossPad_OnQuitMapScene : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<BossPad>()?.Dispose();
}

/// <summary>The drop log of the world (1) or dream (2) bosses arrived after their tab asked for it.</summary>
[Event(EventNames.OnSetBossDropInfo)]
public sealed class BossPad_OnSetBossDropInfo : AEvent<S_KILL_BOSS_PLAYERS>
{
    public override void Run(S_KILL_BOSS_PLAYERS msg)
    {
        var pad = GUIManager.Instance.GetActivePad<BossPad>();
        FieldBossTab? tab = msg.Type == 2 ? pad?.dreamBoss : pad?.worldBoss;
        tab?.RefreshDropLog();
    }
}
