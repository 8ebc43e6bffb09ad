namespace QKHF;

/// <summary>A forge tab whose feature comes with equipment sets: it shows as locked until then.</summary>
public abstract class LockedForgeTab : GUIPadBase
{
    public override void OnSubShow()
    {
        base.OnSubShow();
        Content.Child("locked")?.Visible = true;
    }
}

// TODO(EquipmentSets): the suit build tab, with its level and group tree and dots.
public sealed class TabPad_SuitEquip : LockedForgeTab
{
    public override void Awake()
    {
        base.Awake();
        GUIManager.Instance.GetActivePad<BuildEquipPad>()?.TabPadEquipSuit = this;
    }
}
