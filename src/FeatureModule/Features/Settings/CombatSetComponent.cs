namespace QKHF;

/// <summary>The combat page: whom to aim at, and what the pet does by itself.</summary>
public sealed class CombatSetComponent(SystemSetPadViews.CombatPage view) : SettingsPage(view.Root)
{
    public override void Init()
    {
        BindChoice(view.Targets, "TargetSelect", Store.RefreshCombatSet);
        BindChecks(Store.RefreshCombatSet, view.PetAutoFightBack, view.PetAutoFightChange, view.ApplyPet);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.Targets.SelectedIndex = Store.TargetSelect;
        view.PetAutoFightBack.Selected = Store.PetAutoFightBack;
        view.PetAutoFightChange.Selected = Store.PetAutoFightChange;
        view.ApplyPet.Selected = Store.ApplyPet;
    }
}
