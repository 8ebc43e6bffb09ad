namespace QKHF;

/// <summary>One equipment piece of a mount: its icon, a frame by its stars, its stars, and a dot when the next star can be raised.</summary>
public sealed class MountEquipItem(Panel self) : UIComponentBase(self)
{
    private MountPadViews.MountEquipItem view = null!;

    protected override void Init_BindingComponent() => view = new MountPadViews.MountEquipItem(Self);

    public void SetMountEquip(int id, int star, MountExtraData record, MountInfo mount)
    {
        view.Icon.Url = $"ui://MountPad/icon{id}";
        view.Qual.Url = GUIHelper.GetCommonUrl($"qual_{star + 1}");
        view.StarUilist.Count = Math.Max(0, star);
        view.Red.Visible = false;
        if (HotFix_LoadConfigHelper.GetMountEquipConfig(id, star + 1) is { } next)
        {
            view.Red.Visible =
                mount.GetStarLevel() >= next.NEED_STAR
                && record.Level >= next.NEED_LEVEL
                && PadDataManager.MountData.MountTuPoRate.GetValueOrDefault(mount.GetMountId()) >= next.NEED_REC_LEVEL;
        }
    }
}
