namespace QKHF;

// TODO(Pets): the common pet cell (quality frame, icon, star badge, level, fighting, assist and room marks), bound to
// a cell when it is drawn.
/// <summary>The common pet cell.</summary>
public sealed class PetBox
{
    public Widget? Self { get; private set; }

    public void Init(Widget cell, bool asButton) => Self = cell;

    /// <summary>Shows a pet; the cell's data becomes its id.</summary>
    public void SetPetBox(PetInfo pet, bool showIcon, bool showAssist, bool showEquipment) => Self?.Data = pet.Id;
}
