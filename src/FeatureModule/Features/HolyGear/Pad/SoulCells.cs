namespace QKHF;

/// <summary>
/// A soul cell of the magic-weapon and hidden-weapon tabs: the item that raises it, how many are held and how far it
/// has gone. It bobs its arrow and sends its request when it can be raised, and shows the item's tip when not.
/// </summary>
public abstract class SoulCellBase
{
    private const int Idle = 0;
    private const int Ready = 1;

    private readonly HolyEquipPadViews.SoulCell view;

    protected SoulCellBase(Panel self) => view = new HolyEquipPadViews.SoulCell(self);

    public Panel Self => (Panel)view.Root;

    protected int CostId { get; private set; }

    protected void SetLevel(int level) => view.Level.Text = level < 1 ? "" : $"{level}";

    /// <summary>Whether it has gone as far as it may.</summary>
    protected abstract bool IsAtMost();

    protected abstract void Raise();

    public void SetCostItem(int itemId)
    {
        CostId = itemId;
        var held = ItemHelper.GetItemCount(itemId, 0);
        view.Num.Text = $"{held}";
        view.Icon.Url = LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId) is { } row
            ? GUIHelper.GetAllIconUrl(row.ICON)
            : "";
        if (held < 1 || IsAtMost())
        {
            view.State.Index = Idle;
            view.Arrow.Stop();
            Self.Clicked.Set(() => HolyGearCells.ItemTip(ItemHelper.CreatSpecialItemBi(itemId, 1), Self));
        }
        else
        {
            view.State.Index = Ready;
            view.Arrow.Play(times: Tween.Forever);
            Self.Clicked.Set(Raise);
        }
    }
}

/// <summary>One magic-weapon soul: its level, raised one level at a time with its own item.</summary>
public sealed class MagicSoulBox(Panel self) : SoulCellBase(self)
{
    private int _soulID;

    public void SetSoulInfo(int soulID, int level)
    {
        _soulID = soulID;
        SetLevel(level);
    }

    protected override bool IsAtMost() => GameDataManager.FaBaoData.IsSoulUpgradeMax(_soulID);

    protected override void Raise() => CServicesPlayer.SendDoMagicWeaponFun(FaBaoSystem.SoulUp, 0, CostId, _soulID);
}

/// <summary>One soul stone of a hidden weapon: how many it has taken in, up to what its soul level allows.</summary>
public sealed class HiddenWeaponSoulBox(Panel self) : SoulCellBase(self)
{
    private int _soulID;

    public void SetSoulInfo(int weaponId, int stoneId)
    {
        _soulID = weaponId;
        var taken = HotFixGameData
            .HotFixHolyEquipData.GetHiddenFuLingSoulStoneByID(weaponId)
            ?.FirstOrDefault(stone => stone.Key == stoneId);
        SetLevel(taken?.Value ?? 0);
        SetCostItem(stoneId);
    }

    protected override bool IsAtMost() =>
        HotFixGameData.HotFixHolyEquipData.IsHiddenWeaponSoulUpgradeMax(_soulID, CostId);

    protected override void Raise()
    {
        var request = new HiddenWeaponMsg
        {
            Type = HiddenWeaponSystem.Stone,
            HiddenWeaponId = _soulID,
            ItemId = CostId,
            Num = 1,
        };
        CServicesPlayer2.SendGetPlayerHiddenWeaponFun(request);
    }
}
