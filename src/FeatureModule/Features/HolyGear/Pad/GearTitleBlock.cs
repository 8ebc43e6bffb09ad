namespace QKHF;

/// <summary>
/// The chosen piece's or weapon's name, turning model and power in the middle of a holy-equipment tab. The three
/// tabs share its layout; each says which model and power to show.
/// </summary>
public class GearTitleBlock
{
    private readonly Panel tab;
    private readonly Widget? name;
    private readonly Widget? power;
    private UIModelComponent? model;

    public GearTitleBlock(Panel tab)
    {
        this.tab = tab;
        name = tab.Child("mountNameTitle");
        var combat = tab.Child<Panel>("combatLab");
        power = combat?.Child("title");
        combat?.Child("caption")?.Text = GameHelper.GetLanText("HolyEquip_Upgrade", "EquipCombat");
    }

    /// <summary>The model shown, 0 before any.</summary>
    public int ModeId { get; private set; }

    protected void SetTitle(string text, int combat)
    {
        name?.Text = text;
        power?.Text = HotFix_GameHelper.GetCombatNum(combat);
    }

    /// <summary>Builds the model of the id in the tab's model view; a model without a show row shows nothing.</summary>
    protected void ShowModel(int modelId)
    {
        if (modelId == ModeId && model is not null)
            return;

        ModeId = modelId;
        model?.Dispose();
        if (tab.Child("model") is Panel view)
        {
            model = new UIModelComponent(view);
            MountModelView.Show(model, modelId, playIdle: false);
        }
    }

    /// <summary>Keeps an unchanged model but draws it again after the model view was released.</summary>
    public void Update() => model?.Update();

    public void Dispose()
    {
        model?.Dispose();
        model = null;
    }
}

/// <summary>The title of the holy-equipment tab: the piece's name, its model and its whole power.</summary>
public sealed class HolyEquipTitleInfo(Panel tab) : GearTitleBlock(tab)
{
    private int _modeId;

    public void SetMountTitleInfo(int id)
    {
        if (LoadConfigManager.ShengqiFulingContainer?.dic.GetValueOrDefault(id) is { } row)
            _modeId = row.MODEL_ID;
        ShowModel(_modeId);
        SetTitle(GameHelper.GetLanText("HolyEquip", $"Name{id}"), PadDataManager.HolyEquipData.GetTotalFightValue(id));
    }
}

/// <summary>The title of the hidden-weapon tab: the weapon's name, the model of its first level and its power.</summary>
public sealed class HiddenWeaponTitleInfo(Panel tab) : GearTitleBlock(tab)
{
    public void SetTitleInfo(int id)
    {
        var data = HotFixGameData.HotFixHolyEquipData;
        ShowModel(data.GetHiddenLevelConfigByIdAndLevel(id, 1)?.MODEL_ID ?? 0);
        SetTitle(GameHelper.GetLanText("HiddenWeapon", $"Name{id}"), data.GetHiddenTotalFightValue(id));
    }
}

/// <summary>The title of the magic-weapon tab: the weapon's name, the model of its first level row and its power.</summary>
public sealed class FaBaoTitleInfo(Panel tab) : GearTitleBlock(tab)
{
    public void SetTitleInfo(int magicWeaponID)
    {
        if (LoadConfigManager.MagicWeaponLevelContainer?.dict.GetValueOrDefault(magicWeaponID) is [var first, ..])
            ShowModel(first.MODEL_ID);
        SetTitle(
            GameHelper.GetLanText("HolyEquipPad", $"MagicWeapon_{magicWeaponID}"),
            GameDataManager.FaBaoData.GetTotalFightValue(magicWeaponID)
        );
    }
}
