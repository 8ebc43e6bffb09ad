namespace QKHF;

// The pet tower's tab in the copy-map window: its clock, its dots and the hiding of its contents.
public sealed partial class CopyMapPad
{
    private bool _petTowerRedBound;

    public TabPad_PetTower? TabPadPetTower => GetSubPad<TabPad_PetTower>();

    public override void UpdateLF()
    {
        base.UpdateLF();
        TabPadPetTower?.UpdateTm();
    }

    public void HideAll(bool hide) => TabPadPetTower?.HideAll(hide);

    /// <summary>The tower's energy and award dots light its tab; the tab binds its energy button itself.</summary>
    private void BindPetTowerRed()
    {
        var tabDot = Frame?.RedList.Find(dot => dot.Parent?.Name == PetTowerSystem.TabName);
        if (_petTowerRedBound || tabDot is null)
            return;
        _petTowerRedBound = true;
        BindRed(PetTowerSystem.EnergyMenu, tabDot);
        BindRed(PetTowerSystem.AwardMenu, tabDot);
    }
}
