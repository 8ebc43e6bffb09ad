namespace QK;

// TODO(Pets): the feature's state and rules.
/// <summary>Holds the player's pets.</summary>
public partial class PetData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    // TODO(Pets): whether the egg draw has opened.
    public bool IsPetDrawOpen => false;

    // TODO(Pets): whether the player owns a pet.
    public bool HasAnyPet => false;
}
