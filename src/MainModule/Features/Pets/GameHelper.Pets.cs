namespace QK;

// The pet tips that features ask the tool pad for.
public static partial class GameHelper
{
    public static void ShowTip_PetOpenArray(Config_pet_star_arrays data) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_PetOpenArray, data);
}
