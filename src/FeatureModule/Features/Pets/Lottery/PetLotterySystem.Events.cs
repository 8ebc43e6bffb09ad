namespace QKHF;

// The events by which the egg pad, the show pad and other systems reach the pet lottery, and by which the lottery
// reaches the pads that show it.

[Event(EventNames.PetLotterySystem_OpenPetShow)]
public sealed class PetLotterySystem_OpenPetShow : AEvent<List<PetInfo>?, List<BagItem>?, Action?>
{
    public override void Run(List<PetInfo>? pets, List<BagItem>? items, Action? act) =>
        PetLotterySystem.OpenPetShow(pets, items, act);
}

[Event(EventNames.PetLotterySystem_SendGetRewardInfo)]
public sealed class PetLotterySystem_SendGetRewardInfo : AEvent<int>
{
    public override void Run(int index) => PetLotterySystem.SendGetRewardInfo(index);
}

[Event(EventNames.PetSystem_SendDraw)]
public sealed class PetSystem_SendDraw : AEvent<int>
{
    public override void Run(int time) => PetLotterySystem.SendDraw(time);
}

[Event(EventNames.PetSystem_OpenPetDraw)]
public sealed class PetSystem_OpenPetDraw : AEvent
{
    public override void Run() => PetLotterySystem.OpenDraw();
}

[Event(EventNames.PetSystem_MovePetDrawNpc)]
public sealed class PetPadSystem_MovePetDrawNpc : AEvent
{
    public override void Run() => PetLotterySystem.openPetDrawUrl();
}

[Event(EventNames.PetLottery_HidePad)]
public sealed class PetLottery_HidePad : AEvent<bool>
{
    public override void Run(bool hide) => GUIManager.Instance.GetShowingPad<PetEggPad>()?.HideAll(hide);
}

[Event(EventNames.PetLottery_RefreshPetLuck)]
public sealed class PetLottery_RefreshPetLuck : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PetEggPad>()?.RefreshEgg();
}

[Event(EventNames.PetLottery_RefreshWeekReward)]
public sealed class PetLottery_RefreshWeekReward : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PetEggPad>()?.RefreshWeekReward();
}

[Event(EventNames.OnPetDrawPad_RefreshDrawTimer)]
public sealed class OnPetDrawPad_RefreshDrawTimer : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PetEggPad>()?.RefreshTimer();
}

[Event(EventNames.OnPetDrawPad_RefreshDrawCost)]
public sealed class OnPetDrawPad_RefreshDrawCost : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PetEggPad>()?.RefreshCost();
}

/// <summary>
/// The show pad's "again": a draw of the egg pad. Pets won away from the eggs (tokens exchanged from the bag) bring
/// the player to the eggs instead, where he draws.
/// </summary>
[Event(EventNames.OnPetDrawPad_DoPetDraw)]
public sealed class OnPetDrawPad_DoPetDraw : AEvent<int>
{
    public override void Run(int count)
    {
        if (GUIManager.Instance.GetActivePad<PetEggPad>() is not { } pad)
        {
            PetLotterySystem.openPetDrawUrl();
            return;
        }

        if (count == 1)
            pad.DoOne();
        else
            pad.DoTen();
    }
}

/// <summary>The results of the last draw: the rare pets in turn, then the whole list.</summary>
[Event(EventNames.PetTowerPad_OpenLotterylPet)]
public sealed class PetTowerPad_OpenLotterylPet : AEvent<Action?>
{
    public override void Run(Action? act)
    {
        if (PadDataManager.PadPetData.lotteryDrawMsgs.Count == 0)
            return;

        PetShowPad.Open(pad => pad.SetDrawMsgPet(act));
    }
}

[Event(EventNames.PetTowerPad_OpenNormalPet)]
public sealed class PetTowerPad_OpenNormalPet : AEvent<List<PetInfo>?, List<BagItem>?, Action?>
{
    public override void Run(List<PetInfo>? pets, List<BagItem>? items, Action? act) =>
        PetShowPad.Open(pad => pad.SetNomalPet(pets, items, act));
}

[Event(EventNames.PetTowerPad_OpenShowPetPad)]
public sealed class PetTowerPad_OpenShowPetPad : AEvent<List<PetInfo>?, List<BagItem>?, Action?>
{
    public override void Run(List<PetInfo>? pets, List<BagItem>? items, Action? act) =>
        GUIManager.Instance.ShowPad("PetShowPad", pad => (pad as PetShowPad)?.SetPets(pets, items, act));
}
