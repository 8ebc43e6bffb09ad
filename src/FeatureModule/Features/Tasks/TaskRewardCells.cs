namespace QKHF;

/// <summary>
/// A task's reward entry in a reward row: a pet in the pet cell, anything else in the item cell, and an entry that
/// names no item in an empty cell, never in what the cell showed for another task.
/// </summary>
public static class TaskRewardCells
{
    /// <summary>The entry kind "17,pet" that gives the pet of its second number.</summary>
    public const int PetReward = 17;

    /// <summary>The template of the entry's cell, for a list's template chooser.</summary>
    public static string TemplateOf(List<int>? entry) =>
        entry is [PetReward, ..] ? GUIHelper.Pet2PadUrl("PetBox") : GUIHelper.GetCommonUrl("ItemCell");

    /// <summary>Fills the cell; a tap shows the pet or the item's tip. The item shown, if the entry names one.</summary>
    public static BagItem? Show(List<int> entry, Widget cell, PetBox petBox, GUIBagItem itemCell)
    {
        if (entry is [PetReward, var kind, ..])
        {
            var pet = new PetInfo(kind);
            petBox.Bind(cell);
            petBox.SetPetBox(pet, true, false, false);
            petBox.SetIconGrey(false);
            cell.Clicked.Set(() =>
                MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, false)
            );
            return null;
        }

        var item = ItemParsing.GetBagItemByList(entry);
        itemCell.Init(cell);
        itemCell.SetValue(item);
        cell.Clicked.Set(() =>
        {
            if (item is not null)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);
        });
        return item;
    }
}
