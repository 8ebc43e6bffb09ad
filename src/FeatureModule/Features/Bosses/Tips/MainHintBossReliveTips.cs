namespace QKHF;

/// <summary>The hint that a watched boss is about to rise again: its face, the seconds left, and the way to it.</summary>
public sealed class MainHintBossReliveTips
{
    private const int BeiliShowType = 7;
    private const int BeiliActivity = 112;

    private readonly MainTipPadViews.HintBossReliveTip view;
    private Config_scene_monster? currentInfo;
    private int _reliveNeedTime;
    private bool showing;
    private bool covered;
    private string _beiliDontEnterTip = "";
    private string _beilinoOpenTip = "";

    public MainHintBossReliveTips(Panel self)
    {
        view = new MainTipPadViews.HintBossReliveTip(self);
        self.Visible = false;
        view.CloseBtn.Clicked.Add(CloseThis);
        view.UseBtn.Clicked.Add(GoToCopy);
        InitLag();
    }

    public Panel Self => view.Root;

    private void InitLag()
    {
        view.UseBtn.Title = GameHelper.GetLanText("MainTipPad", "GotoCopy");
        _beiliDontEnterTip = GameHelper.GetLanText("BeiliCopy", "dontEnterTip");
        _beilinoOpenTip = GameHelper.GetLanText("BeiliCopy", "noOpenTip");
    }

    public void Hint(int monsterID)
    {
        GameDataManager.bossData.BossReliveTipIsOpen = true;
        SetShowData(LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(monsterID));
    }

    private void SetShowData(Config_scene_monster? row)
    {
        if (row is null)
            return;
        showing = true;
        UpdateVisible();
        currentInfo = row;
        view.BossIcon.Url = GUIHelper.GetHeadIconUrl(row.BOSS_HEAD);
        view.Title.Text = $"Lv.{row.WORLD_LEVEL}  {GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID)}";
        _reliveNeedTime = 0;
        var bosses = GameDataManager.bossData;
        if (bosses.monsterDieTime.TryGetValue(row.SCENE_MONSTER_ID, out var died))
        {
            _reliveNeedTime = bosses.GetBossReviveTime(row, died);
            if (died > 0 && _reliveNeedTime > 0)
                view.Time.Text = GameHelper.TimeToMMSS(_reliveNeedTime);
        }
    }

    /// <summary>
    /// A question or tool of the tool pad stands in the middle, where the hint would lie over its buttons and take
    /// their taps, and a window or full pad hides the main screen it belongs to: meanwhile the hint waits unseen, still
    /// counting, and shows again as they close.
    /// </summary>
    public void SetCovered(bool isCovered)
    {
        if (covered == isCovered)
            return;
        covered = isCovered;
        UpdateVisible();
    }

    private void UpdateVisible() => Self.Visible = showing && !covered;

    /// <summary>Once a second: counts down, and closes on the tick after the count reaches 0.</summary>
    public void Update()
    {
        if (!showing)
            return;
        if (_reliveNeedTime < 1)
        {
            CloseThis();
            return;
        }

        view.Time.Text = GameHelper.TimeToMMSS(_reliveNeedTime);
        _reliveNeedTime--;
    }

    /// <summary>The boss is not hinted again until it dies again.</summary>
    public void CloseThis()
    {
        if (currentInfo is { } row)
        {
            var hinted = GameDataManager.crossCopyMapData.WatchBossReliveHintOpened;
            if (hinted.ContainsKey(row.SCENE_MONSTER_ID))
                hinted[row.SCENE_MONSTER_ID] = true;
            GameDataManager.bossData.BossReliveTipIsOpen = false;
        }

        showing = false;
        UpdateVisible();
    }

    private void GoToCopy()
    {
        if (currentInfo is not { } row)
            return;
        if (row.BOSS_SHOW_TYPE == BeiliShowType)
            OnGoToBeiliBoss(row);
        else
            GoToBoss(row);
    }

    /// <summary>
    /// A page opened over the main screen as the tap came would hide the walk and make the button seem to do nothing,
    /// so it makes way for the world. The hint stays.
    /// </summary>
    private static void GoToBoss(Config_scene_monster row) =>
        ((GUIPadBase?)null).LeaveForWorld(() =>
            GameHelper.ExecuteUrl($"<a href='TransferKillMons_{row.SCENE_MONSTER_ID}_1'></a>")
        );

    private void OnGoToBeiliBoss(Config_scene_monster row)
    {
        if (!SectionUpdateManager.isContainsMapRes(row.SCENE_ID))
            return;
        if (LoadConfigManager.MapContainer?.dict.GetValueOrDefault(row.SCENE_ID) is not { } map)
            return;
        if (PadDataManager.characterInfo.level < map.LEVEL)
            GameHelper.ShowTip_OperationTipsText(_beilinoOpenTip);
        else if (GameDataManager.teamPadData.SelfHasTeam)
            GameHelper.ShowTip_OperationTipsText(_beiliDontEnterTip);
        else if (MainGame.CurrentMapInfo.CurrentMapID == row.SCENE_ID)
            GoToBoss(row);
        else
        {
            var cross = GameDataManager.crossCopyMapData;
            cross.SelectGotoMonstId = row.SCENE_MONSTER_ID;
            CServicesCross.SendCrossEnter(BeiliActivity, cross.GetBeiliFloor(row.SCENE_ID));
        }
    }
}
