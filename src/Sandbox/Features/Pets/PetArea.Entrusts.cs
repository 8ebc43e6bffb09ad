using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The entrust tasks: errands offered by weight, started with idle pets for pet energy, finished by time or sped up
/// for diamonds, collected for their reward, and offered anew for free, for the refresh item or for bound diamonds.
/// Below the level at which the menu shows the errands, the offer is still told (the client asks for it at sign-in)
/// but nothing is started, renewed or hurried.
/// </summary>
public sealed partial class PetArea
{
    private const int Offered = 0;
    private const int Running = 1;
    private const int Finished = 2;
    private const int FreeRefreshType = 0;
    private const int DiamondRefreshType = 1;
    private const int ItemRefreshType = 2;
    private const int EnergyMaxKey = 2568;
    private const int WeekCardEnergyKey = 2632;
    private const int RefreshItemKey = 2569;
    private const int RefreshCostKey = 2570;
    private const int SpeedUpRateKey = 2571;
    private const int RefreshLimitKey = 2572;
    private const int OfferCountKey = 2573;
    private const int RefreshPricesKey = 432;
    private const int FreeSpeedUpsKey = 2642;
    private const int VipSpeedUpsKey = 400;
    private const int EnergyProperty = 80;
    private const int RefreshTimesProperty = 437;

    /// <summary>The errands' row of the menu authorities.</summary>
    private const int ErrandsMenuRow = 79;

    private void StartEntrusts()
    {
        On<C_PET_ENTRUST_LIST>(
            (player, _) =>
            {
                if (player.PetEntrusts.Count == 0)
                    Offer(player);
                player.SendProperty(RefreshTimesProperty, player.PetRefreshesToday);
                var list = new S_PET_ENTRUST_LIST { Energy = (int)player.PetEnergy };
                list.PetEntrusts.AddRange(player.PetEntrusts.Select(task => task.Clone()));
                player.Send(list);
            }
        );
        On<C_PET_ENTRUST_REFRESH>(Refresh);
        On<C_PET_ENTRUST_ACCEPT>(Accept);
        On<C_PET_ENTRUST_FINISH>(Finish);
        On<C_PET_ENTRUST_SPEEDUP>(SpeedUp);
    }

    private void RequireErrandsOpen(Player player) =>
        Refusal.Unless(player.Level >= MenuLevel(ErrandsMenuRow), PetRefusals.ErrandsClosed);

    /// <summary>The errands' energy cap, raised while the week card runs.</summary>
    private long EnergyCap(Player player) =>
        Server.Tables.Constant(EnergyMaxKey)
        + (Area<PrizeCentreArea>().WeekCardRuns(player) ? Server.Tables.Constant(WeekCardEnergyKey) : 0);

    /// <summary>A new day fills the energy up to its cap and forgets the paid refreshes.</summary>
    private void RestoreEntrusts(Player player)
    {
        player.PetEnergy = Math.Max(player.PetEnergy, EnergyCap(player));
        player.PetRefreshesToday = 0;
        TellEnergy(player);
        player.SendProperty(RefreshTimesProperty, 0);
    }

    /// <summary>
    /// Tells the errands' energy as it changes. The errand list, which the client asks for at sign-in, tells it then: a
    /// push would show as a gain.
    /// </summary>
    private static void TellEnergy(Player player) =>
        player.Send(
            new S_SYN_PROPERTY
            {
                MapMsg =
                {
                    new IntLongStringMsg { Key = EnergyProperty, Value = player.PetEnergy },
                },
            }
        );

    /// <summary>
    /// Fills the offer up to its size with tasks drawn by weight; running and finished tasks stay. The board offers
    /// each errand once while others are left to draw, and repeats one only when every errand is on it. A renewal
    /// names the errands of the board it replaces: its first draw is among the others, where the table has any, so
    /// that what was paid for never gives the same board back.
    /// </summary>
    private void Offer(Player player, IReadOnlyCollection<int>? replaced = null)
    {
        var rows = Server.Tables.pet_entrust.list.Where(row => row.LEVEL <= player.Level && row.WEIGHT > 0).ToList();
        var size = Server.Tables.Constant(OfferCountKey);
        while (rows.Count > 0 && player.PetEntrusts.Count(task => task.State == Offered) < size)
        {
            var fresh = rows.Where(row =>
                    !player.PetEntrusts.Any(task => task.State == Offered && task.EntrustId == row.Id)
                )
                .ToList();
            if (replaced is not null)
            {
                var newcomers = fresh.FindAll(row => !replaced.Contains(row.Id));
                fresh = newcomers.Count > 0 ? newcomers : fresh;
                replaced = null;
            }

            var row = Pick(fresh.Count > 0 ? fresh : rows, each => each.WEIGHT);
            player.PetEntrusts.Add(new PetEntrustMsg { Id = ++player.PetEntrustSerial, EntrustId = row.Id });
        }
    }

    private void Refresh(Player player, C_PET_ENTRUST_REFRESH request)
    {
        RequireErrandsOpen(player);
        var offered = player.PetEntrusts.Count(task => task.State == Offered);
        switch (request.Type)
        {
            // Only a short offer is renewed for nothing.
            case FreeRefreshType:
                Refusal.Unless(offered < 2, PetRefusals.RefreshNotFree);
                break;
            case ItemRefreshType:
                Server.Items.Take(player, Server.Tables.Constant(RefreshItemKey));
                break;
            case DiamondRefreshType:
                Refusal.Unless(
                    player.PetRefreshesToday < Server.Tables.Constant(RefreshLimitKey),
                    PetRefusals.RefreshesUsedUp
                );
                player.Take(Currency.BoundDiamond, RefreshPrice(player));
                player.PetRefreshesToday++;
                player.SendProperty(RefreshTimesProperty, player.PetRefreshesToday);
                break;
            default:
                throw new Refusal(PetRefusals.NoSuchTask);
        }

        var replaced = player.PetEntrusts.Where(task => task.State == Offered).Select(task => task.EntrustId).ToList();
        player.PetEntrusts.RemoveAll(task => task.State == Offered);
        Offer(player, replaced);
        var answer = new S_PET_ENTRUST_REFRESH();
        answer.PetEntrusts.AddRange(player.PetEntrusts.Select(task => task.Clone()));
        player.Send(answer);
    }

    /// <summary>The price of the next paid refresh by its number today, else the plain price.</summary>
    private int RefreshPrice(Player player)
    {
        foreach (var pair in InventoryArea.Numbers(Server.Tables.ConstantExt(RefreshPricesKey)))
        {
            if (pair is [var ordinal, var price, ..] && ordinal == player.PetRefreshesToday + 1)
                return price;
        }

        return Server.Tables.Constant(RefreshCostKey);
    }

    /// <summary>The task's own number of idle pets of the character, meeting its needs, for its energy.</summary>
    private void Accept(Player player, C_PET_ENTRUST_ACCEPT request)
    {
        RequireErrandsOpen(player);
        var task = Entrust(player, request.Id);
        Refusal.Unless(task.State == Offered, PetRefusals.TaskStarted);
        var row = EntrustRow(task);
        var ids = request.PetIds.Distinct().ToList();
        Refusal.Unless(ids.Count == request.PetIds.Count && ids.Count == row.NUM, PetRefusals.WrongPetCount);
        var pets = ids.Select(id => Require(player, id)).ToList();
        Refusal.Unless(pets.TrueForAll(pet => !pet.InTask), PetRefusals.PetBusy);
        Refusal.Unless(MeetsNeeds(row, pets), PetRefusals.NeedsUnmet);
        Refusal.Unless(player.PetEnergy >= row.COST_ENERGY, PetRefusals.NoEnergy);
        player.PetEnergy -= row.COST_ENERGY;
        pets.ForEach(pet => pet.InTask = true);
        (task.State, task.AcceptTime) = (Running, Now);
        player.PetEntrustPets[task.Id] = ids;
        player.Send(new S_PET_ENTRUST_ACCEPT { Energy = (int)player.PetEnergy, PetEntrust = task.Clone() });
    }

    /// <summary>Every need (kind 0 star, 1 type, 2 step) is met by a different pet of those sent.</summary>
    private bool MeetsNeeds(Config_pet_entrust row, List<OwnedPet> pets)
    {
        var free = new List<OwnedPet>(pets);
        foreach (var need in row.NEED_PETS)
        {
            if (need is not [var kind, var value, ..])
                continue;
            var match = free.Find(pet =>
                kind switch
                {
                    0 => pet.Star >= value,
                    1 => Server.Tables.pet.Dic[pet.Kind].PET_TYPE == value,
                    2 => Server.Tables.pet.Dic[pet.Kind].PET_INIT_STEP >= value,
                    _ => true,
                }
            );
            if (match is null)
                return false;
            free.Remove(match);
        }

        return true;
    }

    private void Finish(Player player, C_PET_ENTRUST_FINISH request)
    {
        var task = Entrust(player, request.Id);
        Refusal.Unless(IsCollectable(task), PetRefusals.TaskNotDone);
        var row = EntrustRow(task);
        player.PetEntrusts.Remove(task);
        var ids = player.PetEntrustPets.GetValueOrDefault(task.Id) ?? [];
        player.PetEntrustPets.Remove(task.Id);
        foreach (var id in ids)
            Find(player, id)?.InTask = false;
        Server.Items.Give(player, row.REWARD);
        player.Send(new S_PET_ENTRUST_FINISH { Id = task.Id, PetIds = { ids } });
    }

    /// <summary>
    /// A running task finishes at once: free while the day's free hurries last, else for diamonds, the rate in
    /// hundredths for every minute left.
    /// </summary>
    private void SpeedUp(Player player, C_PET_ENTRUST_SPEEDUP request)
    {
        RequireErrandsOpen(player);
        var task = Entrust(player, request.Id);
        Refusal.Unless(task.State == Running && !IsDone(task), PetRefusals.TaskNotRunning);
        var row = EntrustRow(task);
        if (FreeSpeedUpsLeft(player) > 0)
        {
            player.Daily.PetEntrustFreeSpeedUpCount++;
            player.SendDailyData();
        }
        else
        {
            // The whole seconds left as the errand's row counts them down, so the price is the one the question gave.
            var secondsLeft = Math.Max(0, SecondsLeft(task));
            var price = (int)
                Math.Ceiling(Math.Ceiling(secondsLeft / 60.0) * Server.Tables.Constant(SpeedUpRateKey) / 100.0);
            player.Take(Currency.Diamond, price);
        }

        (task.State, task.AcceptTime) = (Finished, Now - row.COST_TIME * 60_000L);
        player.Send(new S_PET_ENTRUST_SPEEDUP { PetEntrust = task.Clone() });
    }

    /// <summary>The free hurries left today: the week card's while it runs and the VIP level's, less those used.</summary>
    private int FreeSpeedUpsLeft(Player player) =>
        (Area<PrizeCentreArea>().WeekCardRuns(player) ? Server.Tables.Constant(FreeSpeedUpsKey) : 0)
        + Area<VipArea>().Allowance(player, VipSpeedUpsKey)
        - player.Daily.PetEntrustFreeSpeedUpCount;

    /// <summary>
    /// The whole seconds that a running errand has left as its row counts them down. The row offers the errand for
    /// collection once none is left, which may be a second before its last millisecond has run: it is handed in then.
    /// </summary>
    private int SecondsLeft(PetEntrustMsg task) =>
        (int)(task.AcceptTime / 1000 + EntrustRow(task).COST_TIME * 60L - NowSeconds - 1);

    private bool IsCollectable(PetEntrustMsg task) =>
        task.State == Finished || (task.State == Running && SecondsLeft(task) <= 0);

    private bool IsDone(PetEntrustMsg task) =>
        task.State == Finished
        || (task.State == Running && Now >= task.AcceptTime + EntrustRow(task).COST_TIME * 60_000L);

    private static PetEntrustMsg Entrust(Player player, int id) =>
        player.PetEntrusts.Find(task => task.Id == id) ?? throw new Refusal(PetRefusals.NoSuchTask);

    private Config_pet_entrust EntrustRow(PetEntrustMsg task) =>
        Server.Tables.pet_entrust.list.Find(row => row.Id == task.EntrustId)
        ?? throw new Refusal(PetRefusals.NoSuchTask);
}
