using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The assists: a pet supports one assist kind at a time, in one of the kind's open slots. A slot that asks neither a
/// level nor a tower floor is open from the start; the others open one at a time, in order, once both are reached.
/// </summary>
public sealed partial class PetArea
{
    private void StartAssists()
    {
        On<C_PET_ASSIST_ADD>(Assist);
        On<C_PET_ASSIST_REMOVE>(Withdraw);
        On<C_PET_ASSIST_OPEN>(OpenAssistSlot);
    }

    private const int AssistLevelsKey = 361;

    /// <summary>An assist kind of a character of its level: below it the kind is not shown, and nothing is placed in it.</summary>
    private Config_pet_help AssistRow(Player player, int type)
    {
        var row =
            Server.Tables.pet_help.list.Find(row => row.TYPE == type) ?? throw new Refusal(PetRefusals.NoSuchAssist);
        foreach (var pair in InventoryArea.Numbers(Server.Tables.ConstantExt(AssistLevelsKey)))
        {
            if (pair is [var kind, var level, ..] && kind == type)
                player.RequireLevel(level);
        }

        return row;
    }

    /// <summary>Each slot's needs: the character level and the pet tower stage.</summary>
    private static List<(int Level, int Stage)> SlotNeeds(Config_pet_help row)
    {
        var (levels, stages) = (NumberList.Ints(row.PLAYER_LEVEL), NumberList.Ints(row.INSTANCE_ID));
        return [.. levels.Zip(stages)];
    }

    private int OpenSlots(Player player, Config_pet_help row)
    {
        var free = Math.Min(
            NumberList.Ints(row.PLAYER_LEVEL).Count(level => level < 1),
            NumberList.Ints(row.INSTANCE_ID).Count(stage => stage < 1)
        );
        return Math.Max(free, player.PetAssistOpen.GetValueOrDefault(row.TYPE));
    }

    private string AssistOpenText(Player player) =>
        string.Join(
            ';',
            Server
                .Tables.pet_help.list.DistinctBy(row => row.TYPE)
                .Select(row => $"{row.TYPE},{OpenSlots(player, row)}")
        );

    private void Assist(Player player, C_PET_ASSIST_ADD request)
    {
        var pet = Require(player, request.PetId);
        var row = AssistRow(player, request.BattleType);
        if (pet.AssistType != row.TYPE)
        {
            var taken = player.Pets.Count(other => other.AssistType == row.TYPE);
            Refusal.Unless(taken < Math.Min(row.MAXCOUNT, OpenSlots(player, row)), PetRefusals.NoFreeSlot);
        }

        pet.AssistType = row.TYPE;
        player.Send(new S_PET_ASSIST_ADD { PetId = pet.Id, BattleType = row.TYPE });
    }

    private void Withdraw(Player player, C_PET_ASSIST_REMOVE request)
    {
        var pet = Require(player, request.PetId);
        pet.AssistType = 0;
        player.Send(new S_PET_ASSIST_REMOVE { PetId = pet.Id });
    }

    private void OpenAssistSlot(Player player, C_PET_ASSIST_OPEN request)
    {
        var row = AssistRow(player, request.Type);
        var open = OpenSlots(player, row);
        Refusal.Unless(request.Pos == open + 1 && request.Pos <= row.MAXCOUNT, PetRefusals.SlotNotNext);
        var needs = SlotNeeds(row).ElementAtOrDefault(request.Pos - 1);
        Refusal.Unless(player.Level >= needs.Level && player.PetTowerStage >= needs.Stage, PetRefusals.SlotConditions);
        player.PetAssistOpen[row.TYPE] = request.Pos;
        player.Send(new S_PET_ASSIST_OPEN { Type = row.TYPE, Pos = request.Pos });
    }
}
