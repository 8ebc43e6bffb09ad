/*
 * Describes the on-hook floor the player is on and stores the choice made in the select box.
 * OnShow looks up the floor's row, settles which page the box starts on and then draws the text;
 * Refresh only redraws the text for the row already found. The choice lives in the shared
 * cross-map data, not here. Any change of the box, by tap or by SetPage, goes through
 * OnTogTypeChanged, which stores it and may send the player off the map.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The guide of the on-hook floors: the floor, its fighting rule, the kills towards the next floor, the choice between
/// staying and moving on by itself, and the two experience boosts and the floor choice.
/// </summary>
public sealed class CopyGuide22Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "OnhookGuide";
    /// <summary>
    /// Value of a floor row's TYPE that leaves no choice: OnShow forces page 1 and RefreshData
    /// hides SelectBox0.
    /// </summary>
    private const int MoveOnOnly = 1;
    private const int QuitToNextFloor = 2;

    private readonly MainPadViews.CopyGuide22 view = new(self);
    private readonly System.Text.StringBuilder guideDes = new();
    /// <summary>
    /// Looked up in OnShow by the number of the floor entered. While it is null, RefreshData draws
    /// nothing and OnShow leaves the select box alone.
    /// </summary>
    private Config_maplevel_reward? curnSelectCof;
    private string _mapNameDes = "";
    private string _mapKillDes = "";
    private string _mapExpDes = "";
    private string _mapPkmodeDes = "";
    private string _mapPkmodeDes1 = "";

    private static HotFixCrossMapData Onhook => HotFixGameData.HotFixCrossMapData;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view.BuyBuffBtnView.Icon.Url = GUIHelper.GetMainPadIconUrl("Boss奖励");
        view.BuyBuffBtnAtkView.Icon.Url = GUIHelper.GetMainPadIconUrl("反击");
    }

    protected override void InitLanguage()
    {
        view.SelectFloorBtn.Title = T("selectFloorBtn");
        view.SelectBox0.Title = T("selectBox0");
        view.SelectBox1.Title = T("selectBox1");
        view.BuyBuffBtn.Title = T("buyBuffBtn");
        view.BuyBuffBtnAtk.Title = T("buyBuffBtnAtk");
        (_mapNameDes, _mapKillDes, _mapExpDes) = (T("mapNameDes"), T("mapKillDes"), T("mapExpDes"));
        (_mapPkmodeDes, _mapPkmodeDes1) = (T("mapPkmodeDes"), T("mapPkmodeDes1"));
    }

    protected override void InitEvent()
    {
        view.BuyBuffBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.ShowPad_BuyBuff, 2));
        view.BuyBuffBtnAtk.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.ShowPad_BuyBuff, 3));
        view.SelectFloorBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MainTipPad_SetOpenSelectFloorTip));
        view.SelectBox.Changed.Add(OnTogTypeChanged);
    }

    public override void OnShow()
    {
        base.OnShow();
        curnSelectCof = LoadConfigManagerHF.MapLevelRewardContainer?.dict.GetValueOrDefault(
            Onhook.OnhookCurnEnterFloorNum
        );
        if (curnSelectCof is { TYPE: MoveOnOnly })
        {
            Onhook.OnhookFloorGotoState = 1;
            SetPage(1);
        }
        else if (curnSelectCof is not null)
        {
            SetPage(Onhook.OnhookFloorGotoState);
            // A floor lower than the recorded one starts on page 0: entering floor 3 with 5
            // recorded drops a stored choice of 1.
            if (Onhook.OnhookCurnEnterFloorNum < Onhook.OnhookFloorNum)
            {
                Onhook.OnhookFloorGotoState = 0;
                SetPage(0);
            }
        }

        RefreshData();
    }

    /// <summary>A page set from here counts as a touch (the controller tells of the change): it may move on at once.</summary>
    private void SetPage(int page) => view.SelectBox.Index = page;

    public override void Refresh() => RefreshData();

    private void RefreshData()
    {
        if (curnSelectCof is not { } row)
            return;
        var (current, cleared) = (Onhook.OnhookCurnEnterFloorNum, Onhook.OnhookFloorNum);
        view.MapName.Text = string.Format(_mapNameDes, current);
        guideDes.Clear();
        guideDes.Append(row.TYPE == MoveOnOnly ? _mapPkmodeDes : _mapPkmodeDes1).Append('\n');
        // With floor 5 recorded, floor 6 shows the running kill count, floor 5 shows the full
        // number required as already reached, and floor 4 shows neither the kill line nor the
        // select boxes.
        var shows = current >= cleared;
        if (shows)
        {
            var kills = current > cleared ? Onhook.OnhookFloorKillMonNum : row.KILL_NUMBER;
            guideDes.Append(string.Format(_mapKillDes, kills, row.KILL_NUMBER)).Append('\n');
        }

        // This box needs a row of TYPE 0 as well, so on a floor that only moves on SelectBox1
        // stands alone.
        view.SelectBox0.Visible = shows && row.TYPE == 0;
        view.SelectBox1.Visible = shows;
        // The experience of this floor's kills, as the server tallies it with each kill.
        var gathered = GameDataManager.copyMapData.InsBattleData?.exp ?? 0;
        guideDes.Append(string.Format(CultureInfo.InvariantCulture, _mapExpDes, gathered));
        view.GuideMsg.Text = guideDes.ToString();
    }

    private void OnTogTypeChanged()
    {
        // The choice is stored before the check, so CheckOnhookAutoNext is read with the new page
        // already in the shared data. When it holds, the player leaves the map straight away.
        Onhook.OnhookFloorGotoState = view.SelectBox.Index;
        if (Onhook.CheckOnhookAutoNext)
            CServicesMap.SendQuitMap(QuitToNextFloor);
    }
}
