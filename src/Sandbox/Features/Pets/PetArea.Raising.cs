using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

// Levels from the pool, stars, rebirths, the handbook and the star array.
public sealed partial class PetArea
{
    private const int OneLevel = 0;
    private const int PutOnMain = 1;
    private const int TakeOffMain = 2;
    private const int PutOnSupport = 3;
    private const int TakeOffSupport = 4;

    /// <summary>Two pets of the arrays change places; its positions are of the whole numbering.</summary>
    private const int Exchange = 5;

    private const int LevelCapOfNoStep = 999;

    /// <summary>Kinds above this quality take levels from the pool; the level page is closed to the rest.</summary>
    private const int HighestQualityWithoutLevels = 3;
    private const int RebirthPlayerLevelsKey = 535;

    private void StartRaising()
    {
        OnGrowth<C_PET_LEVEL_UP_EX>(LevelUp);
        OnGrowth<C_PET_LEV_UP>(LevelUpBy);
        OnGrowth<C_PET_STAR_UP_EX>(StarUp);
        OnGrowth<C_PET_ZHUANSHENG>(Rebirth);
        OnGrowth<C_PET_HANDBOOK_LEVEL_UP>(RaiseBook);
        OnGrowth<C_PET_RESET>(Reset);
        On<C_PET_ZDSKILL_UP>(ShowActiveSkill);
    }

    /// <summary>Takes a pet back to its first level; the experience spent on its levels goes back to the pool.</summary>
    private void Reset(Player player, C_PET_RESET request)
    {
        var pet = Require(player, request.Id);
        var row = Server.Tables.pet.Dic[pet.Kind];
        var first = Math.Max(1, row.PET_INIT_LEV);
        var spent =
            pet.Exp + Enumerable.Range(first, Math.Max(0, pet.Level - first)).Sum(level => (long)LevelCost(row, level));
        (pet.Level, pet.Exp) = (Math.Min(pet.Level, first), 0);
        player.PetExpPool += spent;
        player.Send(new S_PET_RESET { PetMsg = Describe(player, pet) });
        SendAfterLevel(player, pet);
        Server.TellCompanionsChanged(player);
    }

    /// <summary>A pet's active skill follows its star: the skill of the last star of its kind's list that it has reached.</summary>
    private int ActiveSkillOf(OwnedPet pet) =>
        InventoryArea
            .Numbers(Server.Tables.pet.Dic[pet.Kind].PET_ZDSKILL_LIST)
            .Where(pair => pair is [var star, _, ..] && star <= pet.Star)
            .Select(pair => pair[1])
            .LastOrDefault();

    private void ShowActiveSkill(Player player, C_PET_ZDSKILL_UP request)
    {
        var pet = Require(player, request.Id);
        var skill = ActiveSkillOf(pet);
        player.Send(
            new S_PET_ZDSKILL_UP { Id = pet.Id, CurZDSkillList = skill.ToString(CultureInfo.InvariantCulture) }
        );
    }

    /// <summary>One level, or as many as the pool pays; never past the character's level or the step's cap.</summary>
    private void LevelUp(Player player, C_PET_LEVEL_UP_EX request)
    {
        var pet = Require(player, request.PetId);
        Raise(player, pet, request.Type == OneLevel ? 1 : int.MaxValue);
        player.Send(
            new S_PET_LEVEL_UP_EX
            {
                PetId = pet.Id,
                Level = pet.Level,
                Exp = pet.Exp,
            }
        );
        SendAfterLevel(player, pet);
    }

    private void LevelUpBy(Player player, C_PET_LEV_UP request)
    {
        var pet = Require(player, request.Id);
        Raise(player, pet, Math.Max(1, request.LevUpNum));
        player.Send(
            new S_PET_LEV_UP
            {
                Id = pet.Id,
                CurLev = pet.Level,
                CurExp = pet.Exp,
                CurExpPool = player.PetExpPool,
                CurSecondPro = AttributeText(pet),
            }
        );
        SendAfterLevel(player, pet);
    }

    private void SendAfterLevel(Player player, OwnedPet pet)
    {
        player.Send(new S_SYS_PET_EXP_POOL { PlayerID = player.Id, CurExpPool = player.PetExpPool });
        player.Send(new S_PET_PROPS_SYNC { PetId = pet.Id, Props = AttributeText(pet) });
        player.Send(new S_PET_STAR_GRID_PRO { StarGridPro = TeamText(player) });
        SendDots(player);
    }

    private void Raise(Player player, OwnedPet pet, int levels)
    {
        var row = Server.Tables.pet.Dic[pet.Kind];
        Refusal.Unless(row.PET_QUEALITY_TYPE > HighestQualityWithoutLevels, PetRefusals.LevelCapped);
        Refusal.Unless(player.PetExpPool >= 1, PetRefusals.NoExperience);
        var cap = Math.Min(Math.Min(LevelCap(row), player.Level), RebirthGate(pet));
        Refusal.Unless(pet.Level < cap, PetRefusals.LevelCapped);
        var gained = 0;
        while (gained < levels && pet.Level < cap)
        {
            var cost = LevelCost(row, pet.Level) - pet.Exp;
            if (player.PetExpPool < cost)
            {
                // What is left goes into the bar of the level, so that no experience lies idle.
                if (gained == 0)
                {
                    pet.Exp += (int)player.PetExpPool;
                    player.PetExpPool = 0;
                }

                break;
            }

            player.PetExpPool -= cost;
            (pet.Level, pet.Exp) = (pet.Level + 1, 0);
            gained++;
        }
    }

    private int LevelCap(Config_pet row) =>
        Server
            .Tables.pet_stepup.list.Find(step =>
                step.STEP_GROUP_ID == row.LEV_GROUP_ID && step.PET_STEP == row.PET_INIT_STEP
            )
            ?.PET_CUR_LEV_MAX
        ?? LevelCapOfNoStep;

    private int LevelCost(Config_pet row, int level) =>
        Server
            .Tables.pet_levup.list.Where(cost => cost.LEV_GROUP_ID == row.LEV_GROUP_ID && cost.PET_LEV == level)
            .Sum(cost => cost.PET_LEV_COST_EXP);

    /// <summary>The star's items pay for the next star; a replacement item may stand in for the first of them.</summary>
    private void StarUp(Player player, C_PET_STAR_UP_EX request)
    {
        var pet = Require(player, request.PetId);
        var cost = StarCost(player, pet);
        Refusal.Unless(cost is not null, PetRefusals.StarsFull);
        Server.Items.Require(player, cost);
        Server.Items.Take(player, cost);
        pet.Star++;
        player.Send(new S_PET_STAR_UP_EX { PetId = pet.Id, Star = pet.Star });
        player.Send(new S_PET_PROPS_SYNC { PetId = pet.Id, Props = AttributeText(pet) });
        player.Send(new S_PET_STAR_GRID_PRO { StarGridPro = TeamText(player) });
        SendDots(player);
        Server.TellCompanionsChanged(player);
    }

    /// <summary>What the next star costs, the replacement item standing in for what is missing of the first item; null at the last star.</summary>
    private List<Goods>? StarCost(Player player, OwnedPet pet)
    {
        if (StarRow(pet.Kind, pet.Star) is not { } row || StarRow(pet.Kind, pet.Star + 1) is null)
            return null;

        var cost = InventoryArea.Pairs(InventoryArea.Numbers(row.ITEMS));
        if (row.REPLACE_ITEM_ID > 0 && cost is [var first, .. var rest])
        {
            var own = (int)Math.Min(first.Count, Server.Items.Count(player, first.ItemId));
            cost = [first with { Count = own }, new Goods(row.REPLACE_ITEM_ID, first.Count - own), .. rest];
            cost.RemoveAll(part => part.Count == 0);
        }

        return cost;
    }

    /// <summary>The rows of the pet's rebirth reached and of the next, either null when its kind has none.</summary>
    private (Config_pet_zhuansheng? Current, Config_pet_zhuansheng? Next) RebirthRows(OwnedPet pet)
    {
        var rows = Server.Tables.pet_zhuansheng.list.Where(row => row.PET_ID == pet.Kind).ToList();
        return (
            rows.LastOrDefault(row => row.ZHUANSHENG_LVL == pet.Rebirth),
            rows.Find(row => row.ZHUANSHENG_LVL == pet.Rebirth + 1)
        );
    }

    /// <summary>
    /// The level at which a pet waits for its next rebirth, as its level page offers the rebirth in place of levels
    /// from there; no bound once no rebirth is left.
    /// </summary>
    private int RebirthGate(OwnedPet pet) =>
        RebirthRows(pet) is ({ } current, not null) ? current.PET_LVL : int.MaxValue;

    private void Rebirth(Player player, C_PET_ZHUANSHENG request)
    {
        var pet = Require(player, request.PetId);
        var next = NextRebirth(pet);
        Refusal.Unless(next is not null, PetRefusals.CannotRebirth);
        player.RequireLevel(RebirthPlayerLevel(pet.Rebirth + 1));
        var cost = InventoryArea.Pairs(InventoryArea.Numbers(next.ITEMS));
        Server.Items.Require(player, cost);
        Server.Items.Take(player, cost);
        pet.Rebirth++;
        player.Send(new S_PET_ZHUANSHENG { PetId = pet.Id, ZhuanshengLvl = pet.Rebirth });
        SendDots(player);
    }

    /// <summary>The row of the next rebirth once the pet has reached the level of its current one; null before, or past the last.</summary>
    private Config_pet_zhuansheng? NextRebirth(OwnedPet pet) =>
        RebirthRows(pet) is ({ } current, { } next) && current.PET_LVL <= pet.Level ? next : null;

    /// <summary>The character level that a rebirth level needs, by the extended constant's pairs; 0 when it names none.</summary>
    private int RebirthPlayerLevel(int rebirth)
    {
        foreach (var pair in InventoryArea.Numbers(Server.Tables.ConstantExt(RebirthPlayerLevelsKey)))
        {
            if (pair is [var level, var needed, ..] && level == rebirth)
                return needed;
        }

        return 0;
    }

    /// <summary>A kind's handbook rises to its star at most; activating it needs no star.</summary>
    private void RaiseBook(Player player, C_PET_HANDBOOK_LEVEL_UP request)
    {
        var pet = player.Pets.Find(owned => owned.Kind == request.BasePetId);
        Refusal.Unless(pet is not null, PetRefusals.NoSuchPet);
        var hasRow = Server.Tables.pet_star.list.Exists(row =>
            row.PET_ID == pet.Kind && row.PET_STAR == pet.BookLevel + 1
        );
        Refusal.Unless(hasRow && (pet.BookLevel == 0 || pet.BookLevel < pet.Star), PetRefusals.BookFull);
        pet.BookLevel++;
        player.Send(new S_PET_HANDBOOK_LEVEL_UP { BasePetId = pet.Kind, Level = pet.BookLevel });
    }

    /// <summary>
    /// Puts a pet on an open position, where it takes the place of any pet there, or takes it off. A pet moved within
    /// the arrays onto another's position changes places with it, and onto an empty one leaves its old position empty.
    /// A pet in a room cannot join. Nothing is moved in a cross-server map.
    /// </summary>
    private void Place(Player player, C_PET_PUTON_DOWN_STAR_ARRAY request)
    {
        var pet = Require(player, request.Id);
        Refusal.Unless(!player.InCrossServerMap, PetRefusals.InCrossServer);
        var position = request.Type switch
        {
            PutOnMain or TakeOffMain when request.PetPos is >= 1 and <= MainPositions => request.PetPos,
            PutOnSupport or TakeOffSupport when request.PetPos is >= 1 and <= SupportPositions => request.PetPos
                + MainPositions,
            _ => 0,
        };
        Refusal.Unless(position != 0 && player.OpenPetPositions.Contains(position), PetRefusals.PositionClosed);
        if (request.Type is TakeOffMain or TakeOffSupport)
        {
            Refusal.Unless(player.PetArray.GetValueOrDefault(position) == pet.Id, PetRefusals.NotInArray);
            player.PetArray[position] = 0;
            player.Send(
                new S_PET_PUTON_DOWN_STAR_ARRAY
                {
                    Type = request.Type,
                    Id = pet.Id,
                    PetPos = request.PetPos,
                }
            );
        }
        else
        {
            Refusal.Unless(pet.Room == 0, PetRefusals.InRoom);
            var occupant = player.PetArray.GetValueOrDefault(position);
            if (PositionOf(player, pet.Id) is > 0 and var from && from != position && occupant != 0)
            {
                // A pet moved onto another's position changes places with it.
                (player.PetArray[position], player.PetArray[from]) = (pet.Id, occupant);
                player.Send(
                    new S_PET_PUTON_DOWN_STAR_ARRAY
                    {
                        Type = Exchange,
                        Id = pet.Id,
                        PetPos = position,
                        TargetId = occupant,
                        TargetPetPos = from,
                    }
                );
                FinishPlacing(player);
                return;
            }

            if (PositionOf(player, pet.Id) is > 0 and var old && old != position)
            {
                player.PetArray[old] = 0;
                var (type, slot) = old > MainPositions ? (TakeOffSupport, old - MainPositions) : (TakeOffMain, old);
                player.Send(
                    new S_PET_PUTON_DOWN_STAR_ARRAY
                    {
                        Type = type,
                        Id = pet.Id,
                        PetPos = slot,
                    }
                );
            }

            player.PetArray[position] = pet.Id;
            player.Send(
                new S_PET_PUTON_DOWN_STAR_ARRAY
                {
                    Type = request.Type,
                    Id = pet.Id,
                    PetPos = request.PetPos,
                }
            );
        }

        FinishPlacing(player);
    }

    /// <summary>After the array has changed: a fighter of the first array, and the array's bonus anew.</summary>
    private void FinishPlacing(Player player)
    {
        if (player.FightingPet == 0 || PositionOf(player, player.FightingPet) is not (>= 1 and <= MainPositions))
            KeepFighter(player);
        player.Send(new S_PET_STAR_GRID_PRO { StarGridPro = TeamText(player) });
    }

    /// <summary>
    /// Opens a main position in order, at its level, once its main-line task is handed in and its pet tower stage
    /// reached, for its price in bound diamonds or diamonds.
    /// </summary>
    private void OpenPosition(Player player, C_PET_UNLOCK_STAR_ARRAY request)
    {
        var row = Server.Tables.pet_star_arrays.list.Find(row => row.ID == request.PetPos);
        Refusal.Unless(request.Type == 1 && row is not null && row.ID <= MainPositions, PetRefusals.PositionClosed);
        Refusal.Unless(!player.OpenPetPositions.Contains(row.ID), PetRefusals.PositionClosed);
        Refusal.Unless(player.OpenPetPositions.Contains(row.ID - 1), PetRefusals.OpenInOrder);
        player.RequireLevel(row.STAR_ARRAY_OPEN_LEVEL);
        Refusal.Unless(
            row.STAR_ARRAY_OPEN_TASK < 1 || player.FinishedTasks.Contains(row.STAR_ARRAY_OPEN_TASK),
            PetRefusals.PositionClosed
        );
        Refusal.Unless(player.PetTowerStage >= row.STAR_ARRAY_OPEN_TOWER, PetRefusals.PositionClosed);
        player.Take(Currency.BoundDiamond, row.STAR_ARRAY_COST_MONEY);
        player.OpenPetPositions.Add(row.ID);
        player.PetArray.TryAdd(row.ID, 0);
        player.Send(new S_PET_UNLOCK_STAR_ARRAY { Type = 1, PetPos = row.ID });
    }
}
