namespace QK;

// TODO(Settings): the feature's state and rules.
/// <summary>Holds system settings: on-hook modes, sound, potions.</summary>
public partial class SystemSetData
{
    // TODO(Settings): read the stored lens option.
    public bool IsLensEffectOn => true;

    // TODO(Settings): read the stored camera distance.
    public float GameView { get; set; } = 1;

    // TODO(Settings): read the stored camera style.
    public bool IsView3D => true;

    // TODO(Settings): read the stored camera style.
    public bool IsViewLock => false;

    // TODO(Settings): read the stored settings and apply them.
    public void InitSystemSet(bool force, bool needSetShowSetting) { }

    // TODO(Settings): use what the server has stored.
    public bool HideVip { get; set; }
    public bool OfflineSellEqp { get; set; }

    // TODO(Settings): store them.
    public bool HideTitle { get; set; }

    public int ShowPlayerNum { get; set; } = 20;

    // TODO(Settings): the stored choices about selling and potions.
    public bool AutoSell { get; set; }
    public bool AutoBuyBlood { get; set; }
    public float AutoHpValue { get; set; }

    // TODO(Settings): the stored choices about fighting.
    public bool Vibration { get; set; } = true;
    public bool AutoPosition { get; set; } = true;
    public bool AutoTransform { get; set; }
    public bool AutoTransformActive { get; set; }
    public bool PetAutoFightChange { get; set; }
    public bool IsSelectMester { get; set; }
    public bool IsPetSelectPet { get; set; }
}
