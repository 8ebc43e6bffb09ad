/*
 * Keeps the partners and elves that follow one player and handles the messages that change them.
 * Partners arrive ready-made and are listed by fighter id, while elves are created and ended by
 * the component itself. ProcessEvent deals with the partners' messages and passes the rest to
 * ProcessElfEvent. When the component is destroyed, Clear hands the partners to the partner
 * manager's wait list and makes the elves leave.
 */
using Msg = FollowerComponentMsg;

namespace ComponentSystem;

/// <summary>Everything that follows a player: partners, which their manager owns, and elves, which this owns.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(FollowerComponentMsg))]
public sealed partial class FollowerComponent : BaseComponent
{
    /// <summary>
    /// Refilled by GetAllFollowers, which returns this very list; a caller that keeps or loops over
    /// it while others may ask has to copy it.
    /// </summary>
    private readonly List<GeneralControllerEntity> TempFollowers = new(10);

    public List<PartnerEntity> Partners { get; } = [];

    public List<ElfEntity> Elfs { get; } = [];

    public GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    public PartnerEntity? Pet => FindPet();

    public override void OnDestroy() => Clear();

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.ChangePartner:
                ChangePartner(msg.Read<PetInfo>());
                break;
            case Msg.ChangePartnerStar:
                ChangePartnerStar(msg.Read<PetInfo>());
                break;
            // The three messages do the same: Adopt goes by the partner's own type, not by the
            // message that brought it.
            case Msg.AddPartner or Msg.AddPet or Msg.AddSummon:
                Adopt(msg.Read<PartnerEntity>());
                break;
            case Msg.RemovePartner:
                RemovePartner(msg.Read<string>());
                break;
            case Msg.MakeAllVisble:
                // The values are read by position, so a sender has to pass the four flags in this
                // order.
                var (visible, includeHeadText, translucent, setBaseActive) = msg.Read<bool, bool, bool, bool>();
                MakeAllVisble(visible, includeHeadText, translucent, setBaseActive);
                break;
            case Msg.DragPos:
                DragPos();
                break;
            default:
                ProcessElfEvent(msg);
                break;
        }
    }

    /// <summary>
    /// Searching also changes the list, since partners that have lost their record are dropped
    /// first. Pet comes here too, so neither may be read inside a loop over Partners.
    /// </summary>
    public PartnerEntity? FindPet()
    {
        Partners.RemoveAll(static partner => partner.Info is null);
        return Partners.Find(static partner => partner.PartnerType == ePartnerType.CombatPet);
    }

    /// <summary>
    /// A partner that has this id but is no summon gives null.
    /// </summary>
    public PartnerEntity? GetSummon(string fighterId) =>
        FindPartner(fighterId) is { PartnerType: ePartnerType.Summon } summon ? summon : null;

    /// <summary>The partner of a fighter id: a loop rather than a lambda, since every skill cast nearby asks.</summary>
    public PartnerEntity? FindPartner(string fighterId)
    {
        foreach (var partner in Partners)
        {
            if (partner.FighterID == fighterId)
                return partner;
        }

        return null;
    }

    /// <summary>Partners and then elves, in a list that the next call overwrites.</summary>
    public List<GeneralControllerEntity> GetAllFollowers()
    {
        TempFollowers.Clear();
        TempFollowers.AddRange(Partners);
        TempFollowers.AddRange(Elfs);
        return TempFollowers;
    }

    public void AddPartner(PartnerEntity partner)
    {
        // A partner with a known fighter id is logged and left out; the listed one stays.
        if (FindPartner(partner.FighterID) is null)
            Partners.Add(partner);
        else
            LoggerHelper.Error($"AddPartner error -- partner {partner.FighterID} already exist");
    }

    public void AddPet(PartnerEntity pet)
    {
        // One combat pet at a time: a second is refused even when its fighter id is new.
        if (Pet is null)
            AddPartner(pet);
        else
            LoggerHelper.Error($"AddPet error -- pet already exist, new pet:{pet.FighterID}");
    }

    /// <summary>
    /// Takes the partner off this list only; the entity itself is not ended here.
    /// </summary>
    public void RemovePartner(string fighterId) => Partners.RemoveAll(partner => partner.FighterID == fighterId);

    /// <summary>Turns the pet in the world into another of the player's pets.</summary>
    public void ChangePartner(PetInfo info)
    {
        // Rewrites the pet's record first, so that the manager is handed the new pet's data below.
        ChangePartnerStar(info);
        if (Pet?.Info is { } record)
            Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.AddPetByAttributeInfo, record);
    }

    public void ChangePartnerStar(PetInfo info)
    {
        if (Pet is not { } pet)
            return;

        // The head text is removed under the fighter id that the pet has before its record is
        // rewritten.
        Game.EventSystem.Run(EventNames.HeadText_Remove, pet.FighterID);
        // Info cannot be null here, because reading Pet has just dropped the partners without a
        // record.
        pet.Info!.UpdatePetInfo(info);
        pet.SendMsg<int, ModelLoaded>(
            ModelEffectComponentMsg.ChangeBaseModel,
            info.GetPetModelId(),
            pet.ChangeModeSuccess
        );
    }

    public void MakeAllVisble(bool visble, bool includeHeadText, bool translucent, bool isSetBaseActive)
    {
        // Loops over a copy: if MakeVisble led to another GetAllFollowers call, the shared list
        // would change under the loop and make it throw.
        foreach (var follower in GetAllFollowers().ToArray())
            follower.MakeVisble(visble, includeHeadText, translucent, isSetBaseActive);
    }

    /// <summary>Brings every partner to the master, who has been dragged somewhere.</summary>
    public void DragPos()
    {
        // Each partner's AI jumps to the master and then asks for IDLE. Elves are not moved.
        foreach (var partner in Partners)
            partner.SendMsg(FollowerAIMgrComponentMsg.ForceToMasterPositon);
    }

    /// <summary>The partners stay in the world and wait for their master's return; the elves leave.</summary>
    public void Clear()
    {
        // Must run before Partners is emptied. The master's fighter id goes along with each
        // partner's, or an empty one when the parent is no controller.
        foreach (var partner in Partners)
            Game.Scene?.PartnerMgr?.SendMsg(
                PartnerManagerGobalMsg.AddPartnerToWaitList,
                partner.FighterID,
                Entity?.FighterID ?? ""
            );
        Partners.Clear();
        // Calls OnLeave directly, since RemoveElf would take items out of the list during ForEach,
        // which throws; the list is emptied afterwards.
        Elfs.ForEach(elf => elf.OnLeave());
        Elfs.Clear();
        TempFollowers.Clear();
    }

    private void Adopt(PartnerEntity partner)
    {
        if (partner.PartnerType == ePartnerType.CombatPet)
            AddPet(partner);
        else
            AddPartner(partner);
    }
}
