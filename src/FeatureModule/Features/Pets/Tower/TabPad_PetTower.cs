/*
 * Runs the pet tower tab. Awake binds the view, builds the page, friend, first-finish and search
 * panels and wires the buttons, so it has to run before the other instance methods, which use
 * those fields unchecked. OnSubShow resets the panels on a showing and raises refresh events;
 * SetMapInfo, SetFloor and SetBox are the public ways to push data into the view. Most buttons
 * only raise OnPetTower_ClickFun with a PetTowerClickFun value and leave the action to its
 * listeners. Player state is read from the shared PadPetData.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The pet tower's tab of the copy-map window: the map climbed now as two pages of ten floors, the next floor with its
/// first-finish reward and recommended power, the player's progress among the climbers, the way in, the pet energy
/// and the treasure box of the search. It hosts the friend, first-finish and search box panels.
/// </summary>
public sealed class TabPad_PetTower : GUIPadBase
{
    /// <summary>
    /// Limits both the cells bound in Awake and the rewards taken in SetFloor, so a ninth reward is
    /// never drawn.
    /// </summary>
    private const int RewardCells = 8;
    private const int AwardDotAfter = 705;
    private const float EnterOutline = 2;

    public TowerFriend Friend = null!;
    public PetGreatTowerShow GreatShow = null!;
    public Controller HideC = null!;
    private readonly PetTowerMiddle[] _middleComs = new PetTowerMiddle[2];
    private readonly List<GUIBagItem> _bagItems = [];
    public PetTowerRewardShow TowerRewardShow = null!;
    private CopyMapPadViews.TabPadPetTower view = null!;
    private string _processStr = "";
    /// <summary>
    /// Null until SetFloor first runs, then the row last passed to it; SelectStageData hands it
    /// out.
    /// </summary>
    private Config_pet_stage? _selectStageData;
    private PetData? _petData;
    private List<BagItem> _itemData = [];

    private static PetData Data => PadDataManager.PadPetData;

    private static string T(string key) => GameHelper.GetLanText("PetTower", key);

    private static string Task(string key) => GameHelper.GetLanText("PetTask", key);

    private static void Click(PetTowerClickFun fun, object parameter) =>
        MainGame.EventSystem.Run(EventNames.OnPetTower_ClickFun, fun, parameter);

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadPetTower(Content);
        HideC = view.HideC;
        // The page panels are found by the names "0" and "1", so an array index is also the page
        // number that SetMapInfo passes to SetData.
        for (var i = 0; i < _middleComs.Length; i++)
        {
            _middleComs[i] = new PetTowerMiddle(
                (Panel)view.MiddleList.Child(i.ToString(CultureInfo.InvariantCulture))!,
                this
            );
            _middleComs[i].Init();
        }

        Friend = new TowerFriend(view.Friend, this);
        Friend.Init();
        GreatShow = new PetGreatTowerShow(view.GreatShow, this);
        GreatShow.Init();
        TowerRewardShow = new PetTowerRewardShow(view.RewardShow, this);
        TowerRewardShow.Init();
        // Stops at the shorter of the two limits: a list with five children gives five bound
        // cells, not eight.
        for (var i = 0; i < RewardCells && i < view.ItemList.Children.Count; i++)
            _bagItems.Add(new GUIBagItem(view.ItemList.Children[i]));

        _processStr = T("SearchProcess");
        view.EffectTitle.Text = T("CurFloorGet");
        view.EnterBtn.Title = T("EnterInstance");
        view.EnterBtn.Clicked.Add(() => Click(PetTowerClickFun.EnterInstance, 0));
        view.EnergyBtn.Clicked.Add(() => Click(PetTowerClickFun.ClickEnergy, 1));
        view.AwardBtn.Clicked.Add(() => Click(PetTowerClickFun.GetPetSearchReward, 1));
        view.FastBtn.Clicked.Add(() => Click(PetTowerClickFun.AddPetSpeed, 0));
        view.FastBtn.Title = T("FastSearch");
        // The two page buttons only switch the controller. No data is loaded, because SetMapInfo
        // has already filled both pages.
        view.NextBtn.Clicked.Add(() => view.PageState.Index = 1);
        view.LastBtn.Clicked.Add(() => view.PageState.Index = 0);
        view.QuestionBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, T("HelpTip"), ""));
        Owner?.BindRed(PetTowerSystem.EnergyMenu, view.EnergyBtnView.Red);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        MainGame.EventSystem.Run(EventNames.PetTower_RefreshAll);
        MainGame.EventSystem.Run(EventNames.PetTowerSys_CheckRed);
        // The same value as HideAll(false), so contents hidden by an earlier HideAll(true) come
        // back with the next showing.
        HideC.Index = 1;
        Friend.OnHide();
        GreatShow.OnHide();
        // When PageOf finds no page, the one already open stays.
        view.PageState.Index = PageOf(Data.PetTowerStageId) ?? view.PageState.Index;
        SetEnergyText();
        // With no floor cleared yet the award request is not sent.
        if (Data.PetTowerStageId > 0)
            CServicesPet.GetPetTowerAward();
        MainGame.EventSystem.Run(EventNames.PetTowerSystem_SetBox);
    }

    /// <summary>The page that shows the cleared floor: floors 11 to 19 the second, 1 to 10 and 20 the first.</summary>
    public static int? PageOf(int clearedStage)
    {
        if (clearedStage < 1)
            return 0;
        // A cleared row with MAP_SUB_ID 10 gives page 0, 11 gives page 1 and 20 gives page 0
        // again. A missing container or row makes the value null, which falls to the last arm like
        // a number outside 1 to 20.
        return LoadConfigManager.PetStageContainer?.GetPetStage(clearedStage)?.MAP_SUB_ID switch
        {
            >= 11 and <= 19 => 1,
            (>= 1 and <= 10) or 20 => 0,
            _ => null,
        };
    }

    public int PageIndex => view.PageState.Index;

    private void SetEnergyText() =>
        view.EnergyBtn.Title = string.Format(Task("PetExp2"), Data.PetEnergy, Data.PetEnergyMax);

    /// <summary>
    /// Both pages receive the same full list, and each cuts out its own ten rows by the page
    /// number.
    /// </summary>
    public void SetMapInfo(PetTowerInfo info, bool completed)
    {
        for (var i = 0; i < _middleComs.Length; i++)
            _middleComs[i].SetData(info.AllData, i, info.Friends);
        view.MaxState.Index = completed ? 1 : 0;
        SetEnergyText();
    }

    public void SetFloor(Config_pet_stage row)
    {
        _petData ??= Data;
        view.Map.Url = GUIHelper.GetPackageUrl("CopyMapPad", row.SHOW_IMG);
        _selectStageData = row;
        view.StageName.Text = PetData.GetFloorTitle(row);
        // A null reward list becomes empty here, so the Take below has something to run on.
        _itemData = _petData.GetFloorFirstFinishReward(row) ?? [];
        UIUtility.SetItemByItems([.. _itemData.Take(RewardCells)], _bagItems, false);
        view.Score.Text = _petData.GetTowerRecScore();
        view.Process.Text = string.Format(
            _processStr,
            GameHelper.UseTextColor(UIConst.Font_C2, _petData.GetStageProcessStr())
        );
        SetEnterBtn();
    }

    private void SetEnterBtn()
    {
        // The button follows the floor after the cleared one, not the row given to SetFloor: with
        // 12 cleared it looks up row 13 and that row's instance. If either lookup fails, the
        // button keeps its last look.
        if (
            LoadConfigManager.PetStageContainer?.GetPetStage(Data.PetTowerStageId + 1) is not { } next
            || LoadConfigHelper.GetInstanceConfig(next.INSTANCE_ID) is not { } instance
        )
            return;

        // A level equal to the minimum is enough. With MIN_LEVEL 200, a player of level 199 sees
        // the text with 200 in it on a grey button that takes no touch.
        var open = Game.CharacterInfo.level >= instance.MIN_LEVEL;
        view.EnterBtn.Title = open
            ? T("EnterInstance")
            : string.Format(GameHelper.GetLanText("textmsg", "text37"), instance.MIN_LEVEL);
        view.EnterBtn.Greyed = !open;
        view.EnterBtn.Touchable = open;
        (view.EnterBtn.Find("title") as TextWidget)?.Stroke = open ? EnterOutline : 0;
    }

    public void SetBox(int state)
    {
        var since = APP.Instance.timer.GetServerSeconds() - Data.LastGetRewardTime;
        // The comparison is strict: 705 seconds after the last reward the box is still waiting, at
        // 706 it is ready, and only in state 2.
        var ready = state == 2 && since > AwardDotAfter;
        // A state outside 0 to 2 leaves the button as it was.
        if (state is < 0 or > 2)
            return;
        view.AwardBtnView.Red.Visible = ready;
        view.AwardBtnView.Icon.Greyed = !ready;
        // State 0 reads NotOpen; state 1, and state 2 before its time has passed, read NotOpen2.
        view.AwardBtnView.Title.Text = ready ? Task("OnekeyGet") : Task(state == 0 ? "NotOpen" : "NotOpen2");
        var shake = view.AwardBtnView.T0;
        // UpdateTm asks for the box again and again, so a shake already playing is left alone
        // instead of being started over.
        if (ready && !shake.IsPlaying)
            shake.Play(null, -1, 0);
        else if (!ready)
            shake.Stop();
    }

    /// <summary>
    /// The clock of the search panel, and of the box: the search's 705 seconds can run out while the tab stays open,
    /// and the button turns to collecting then rather than at the tab's next showing.
    /// </summary>
    public void UpdateTm()
    {
        TowerRewardShow.UpdateLF();
        PetTowerSystem.SetTowerBox();
    }

    /// <summary>The tab hides its contents while the first-finish panel covers it.</summary>
    public void HideAll(bool hide) => HideC.Index = hide ? 0 : 1;

    public Config_pet_stage? SelectStageData => _selectStageData;
}
