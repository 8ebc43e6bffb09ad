/*
 * Shows the form a skill can be raised to, with its combat value, career and cost, and sends the
 * request to raise it. SetAmbitSkill fills the tip and passes the cost to SetCost, which decides
 * MissItem. The button's handler, SendMsg, reads MissItem and entry, so both must belong to the
 * skill on show. RefreshItem counts the cost again without redrawing the rest.
 */
namespace QKHF;

/// <summary>Flying a skill up: the form it takes, and what that costs.</summary>
public sealed class SkillAmbitTip : UIComponentBase
{
    private const string Light = "FFFBF9";

    private AllSkillInfo? entry;
    /// <summary>
    /// Stays null when the layout has no "box" child; SetCost then returns at once and MissItem
    /// stays null.
    /// </summary>
    private GUIBagItem? box;
    private string careerLabel = "";

    public SkillAmbitTip(Panel self)
        : base(self)
    {
        Init();
        Self.Visible = false;
    }

    public BagItem? MissItem { get; private set; }

    public void SetAmbitSkill(AllSkillInfo? shown)
    {
        entry = shown;
        if (shown?.Skinfo is not { } skill)
            return;

        Self.Visible = true;
        Self.Child("Icon")?.Icon = GUIHelper.GetSkillIconUrl(skill.GetShowSkillId());
        // A CHANGE_BASE_SKILL_ID of 0 matches here and a positive id matches the next branch; a
        // null Cur matches neither.
        if (shown.FlySkInfo?.Cur is { CHANGE_BASE_SKILL_ID: < 1 })
        {
            // The highest form changes into nothing more: the tip names the form the skill is in, and the button
            // is answered with the reason.
            Self.Child("combat")?.Text = $"{PlayerSkillsData.GetSkillAddBattle(skill.BaseSkillId, skill.SkLvl)}";
            Self.Child("skName")?.Text = skill.GetSkillName();
            (Self.Child("list") as Panel)?.Child("title")?.Text = "";
        }
        else if (shown.FlySkInfo?.Cur is { } row)
        {
            var combat = PlayerSkillsData.GetSkillAddBattle(row.CHANGE_BASE_SKILL_ID, skill.SkLvl);
            // The layout sets the power icon before the number.
            Self.Child("combat")?.Text = $"{combat}";
            Self.Child("skName")?.Text = GameHelper.GetLanText_SkillName(row.CHANGE_BASE_SKILL_ID);
            (Self.Child("list") as Panel)
                ?.Child("title")
                ?.Text = GameHelper.UseTextColor(
                    Light,
                    GameHelper.GetLanText("skilldetaildescAmbit", $"{row.CHANGE_BASE_SKILL_ID}")
                );
        }

        SetCost(shown.FlySkInfo?.GetCostItems());
        // With no cost item (null, "" or "0") the player's own career is named. Otherwise a
        // ZzCareer of 1 or more decides, and failing that the career of the first cost item, or 0
        // if any step of that lookup gives null.
        var career =
            skill.CostItem is null or "" or "0" ? ExtensionMethods.GetCareer(Game.CharacterInfo.CAREER)
            : skill.ZzCareer >= 1 ? ExtensionMethods.GetZzCareer(skill.ZzCareer)
            : ExtensionMethods.GetCareer(
                ItemHelper.GetListItemByStr(skill.CostItem)?.FirstOrDefault()?.ItemConfig?.CAREER ?? 0
            );
        Self.Child("carr")?.Text = GameHelper.UseTextColor(Light, GameHelper.Labelled(careerLabel, career));
    }

    public void SetCost(List<BagItem>? items)
    {
        if (box is null)
            return;
        // A form that costs nothing shows no cost, rather than the cost of the skill last shown.
        box.Self.Visible = items is [_, ..];
        // The pattern fails for null and for an empty list alike; past this point first is set.
        // Only the first cost item is shown and checked.
        if (items is not [var first, ..])
        {
            Self.Child("itemName")?.Text = "";
            MissItem = null;
            return;
        }

        box.SetBagItemValue(first);
        var held = ItemHelper.GetItemCount(first.ItemId);
        box.SetSpecialNum(UIUtility.GetOwnItemStr(first.ItemId, first.Num));
        Self.Child("itemName")?.Text = first.ItemName;
        // With 5 needed, holding 3 keeps the item as missing and holding 5 clears it.
        MissItem = held < first.Num ? first : null;
    }

    public void RefreshItem() => SetCost(entry?.FlySkInfo?.GetCostItems());

    public void PlayFrameClip()
    {
        if (Self.Child("eff") is not ImageWidget effect)
            return;

        effect.Visible = true;
        // The tip closes only when the clip calls back, so the effect is seen to its end.
        effect.Play(() =>
        {
            effect.Visible = false;
            OnClickClose();
        });
    }

    public void OnClickClose() => Self.Visible = false;

    protected override void Init_BindingComponent()
    {
        if (Self.Child("box") is { } cell)
            box = new GUIBagItem(cell);
    }

    protected override void InitEvent()
    {
        Self.Child("close")?.Clicked.Set(OnClickClose);
        Self.Child("ambitBtn")?.Clicked.Set(SendMsg);
    }

    protected override void InitLanguage()
    {
        Self.Child("ambitBtn")?.Text = GameHelper.GetLanText("SkillPanel", "AmbitBtn");
        careerLabel = GameHelper.GetLanText("common", "Carrer");
    }

    private void SendMsg()
    {
        // While an item is short, the button shows where to get it instead of sending the request.
        // MissItem is set only after SetCost has found a box, so the box is there to anchor the
        // tips.
        if (MissItem is not null && box is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissItem, (Widget)box.Self, true);
        else if (entry is not null)
            MainGame.EventSystem.Run(EventNames.SkillSystem_SendAmbitSk, entry);
    }
}
