namespace QKHF;

// The conditions for opening a star-array position or an assist slot, on the tool pad's page 9.
public sealed partial class ToolPad
{
    private ToolOpenPetBox PetSlotTool => field ??= new ToolOpenPetBox(view.ToolOpenPetBoxView, this);

    public void ShowPetOpenArray(Config_pet_star_arrays row)
    {
        Turn(ToolPage.PetSlot);
        PetSlotTool.SetOpenCondition(row);
    }

    public void SetPetHelpCondition(Config_pet_help row, int position)
    {
        Turn(ToolPage.PetSlot);
        PetSlotTool.SetPetHelpCondition(row, position);
    }
}

[Event(EventNames.ToolPad_ShowTip_PetOpenArray)]
public sealed class ToolPad_PetOpenArray : AEvent<Config_pet_star_arrays>
{
    public override void Run(Config_pet_star_arrays row) => ToolPad.Request(pad => pad.ShowPetOpenArray(row), true);
}
