/*
 * Shows what a form's unique skill offers and lets the player ask for its two rewards, one for
 * full proficiency and one daily. SetData must come first: it keeps the form, fills the texts and
 * the daily reward list, draws the main reward through RewardInfo and ends in RefreshInfo. Refresh
 * then repeats only RefreshInfo, which reads progress and claim states anew from the shared game
 * data. The click handlers send requests and change nothing here, so a claim shows only at the
 * next Refresh.
 */
namespace QKHF;

/// <summary>A form's unique skill, its proficiency against the full mark, and the rewards that full proficiency brings.</summary>
public sealed class UniqueSkillComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// The first number of a MAX_AWD entry that marks the reward as a pet; the number after it goes
    /// to PetInfo.
    /// </summary>
    private const int PetReward = 17;

    /// <summary>
    /// Null until SetData runs; until then RefreshInfo and both claim handlers do nothing.
    /// </summary>
    private TransformCofData? _transformCofData;
    private List<List<int>> _tempReward = [];
    private PetInfo? petInfo;
    private GUIBagItem? rewardItem;
    private readonly PetBox petBox = new();

    public TransfigurationPad? Main { get; set; }

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private static HotFixAddData Added => HotFixGameData.AddData;

    private static string Text(string key) => GameHelper.GetLanText(TransfigurationSystem.PadName, key);

    public void SetMain(TransfigurationPad pad) => Main = pad;

    /// <summary>
    /// The star picks the daily rewards, so a form whose star has changed needs SetData again;
    /// Refresh alone keeps the old list.
    /// </summary>
    public void SetData(TransformCofData form)
    {
        _transformCofData = form;
        var star = Data.GetTransfromLevel(form.TransformId);
        _tempReward = Added.GetMaxRewardInfo(form.TransformId, star);
        // Set after _tempReward, because RendererAward looks its entries up there by index.
        Self.Child<ListView>("dayRewardList")?.Count = _tempReward.Count;
        (Self.Child<Panel>("killSkillDescribe")?.Child("killSkillDescribeTitle"))?.Text = Text(
            $"m_killSkillDescribeTitle_{form.TransformId}"
        );
        (Self.Child<Panel>("proficiencywillText")?.Child("text"))?.Text = Text(
            $"UI_proficiencywillText_m_text_{form.TransformId}"
        );
        Self.Child("uniqueSkillTitle")?.Text = Text($"uniqueTitle{form.TransformId}");
        RewardInfo(form);
        RefreshInfo();
    }

    public override void Refresh() => RefreshInfo();

    protected override void Init_BindingComponent()
    {
        if (Self.Child<Panel>("guiBagItemBtn") is { } cell)
            rewardItem = new GUIBagItem(cell);
        if (Self.Child("petBox") is { } box)
            petBox.Init(box, asButton: true);
        Self.Child<ListView>("dayRewardList")?.Renderer = RendererAward;
    }

    protected override void InitEvent()
    {
        Self.Child("close")
            ?.Clicked.Set(() =>
            {
                // The component hides itself first, then tells the pad; with Main unset only the
                // hiding happens.
                OnHide();
                Main?.CloseSpecialAttributes();
            });
        Self.Child("receiveBtn")?.Clicked.Set(OnClickReceive);
        Self.Child("getDayRewardBtn")?.Clicked.Set(OnClickDayReward);
        Self.Child("petBox")
            ?.Clicked.Set(() =>
            {
                // Read at the tap and not at binding, so one handler serves whichever form was set
                // last; an item reward leaves petInfo null and the tap does nothing.
                if (petInfo is not null)
                    MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, petInfo, false);
            });
        rewardItem?.SetOnClickAction(() =>
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, rewardItem.BagItem, (Widget?)rewardItem.Self)
        );
    }

    private void RewardInfo(TransformCofData form)
    {
        if (form.TransformBaseData.FirstOrDefault()?.cof.MAX_AWD is not { Length: > 0 } reward)
            return;

        // Only the first of the entries separated by semicolons is shown. A list such as [17, 5]
        // is a pet and gives new PetInfo(5), while [17] alone is too short for the pattern and is
        // drawn as an item.
        var first = GameHelper.StrToIntList(reward.Split(';')[0]);
        var isPet = first is [PetReward, _, ..];
        petInfo = isPet ? new PetInfo(first[1]) : null;
        if (isPet)
            petBox.SetPetBox(petInfo, true, false, false);
        else
            rewardItem?.SetListValue(first);
        Self.Child("petBox")?.Visible = isPet;
        Self.Child("guiBagItemBtn")?.Visible = !isPet;
    }

    private void RefreshInfo()
    {
        if (_transformCofData is not { } form)
            return;

        var id = form.TransformId;
        var star = Data.GetTransfromLevel(id);
        var state = Self.Controller("receiveState");
        // The star serves as the index of the row to read: with 5 rows, star 4 reads the last one,
        // while star 5 or -1 (not owned) has no row and falls to state 2.
        if (Data.GetTransfromData(id) is not null && star != -1 && star < form.TransformBaseData.Count)
        {
            var max = form.TransformBaseData[star].cof.MAX_EXP;
            var claimed = Data.GetTransfromReceiveById(id);
            // Once claimed, the bar is drawn full whatever proficiency is stored.
            Self.Child<ProgressBar>("progressBar")?.Show(claimed ? max : Data.GetTransfromProficiencyById(id), max);
            state?.Index = claimed ? 1 : 0;
        }
        else
        {
            state?.Index = 2;
        }

        // At most one of the button and the claimed picture shows, and neither does for a form
        // without a daily reward.
        var hasDaily = Added.TransformUniqueMaxReward.ContainsKey(id);
        var claimedToday = Added.DayMaxRewardState.Contains(id);
        Self.Child("getDayRewardBtn")?.Visible = hasDaily && !claimedToday;
        Self.Child("dayReceiveImg")?.Visible = hasDaily && claimedToday;
        Self.Child("dayRewardRow")?.Visible = hasDaily;
    }

    private void RendererAward(int index, Panel cell)
    {
        // A missing or unreadable entry leaves the cell as it was.
        if (
            _tempReward.ElementAtOrDefault(index) is not { } entry
            || ItemParsing.GetBagItemByList(entry) is not { } item
        )
            return;
        new GUIBagItem(cell).SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)cell));
    }

    /// <summary>Once, when the proficiency of the form's first star is full.</summary>
    private void OnClickReceive()
    {
        if (_transformCofData is not { } form)
            return;

        var id = form.TransformId;
        // Ownership is tested first, so an unowned form gets its own tip and not the one about
        // proficiency. The mark is inclusive: with MAX_EXP 100, 100 sends the request and 99 shows
        // the tip.
        if (Data.GetTransfromData(id) is null)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("noActiveBianshen"));
        else if (Data.GetTransfromReceiveById(id))
            return;
        else if (Data.GetTransfromProficiencyById(id) >= form.TransformBaseData[0].cof.MAX_EXP)
            CServicesTransform.SendBianshenShulianGetAwd(id);
        else
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("noShulianNum"));
    }

    private void OnClickDayReward()
    {
        // A second tap after the claim is known is ignored without a tip.
        if (_transformCofData is { } form && !Added.DayMaxRewardState.Contains(form.TransformId))
            CServicesTransform.SendTransfromEquipFun(TransfigurationSystem.DailyReward, form.TransformId, 0, 0);
    }
}
