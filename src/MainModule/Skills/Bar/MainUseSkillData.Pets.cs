/*
 * Keeps the skill buttons and the health of the fighting pets, and tells the screen of changes
 * through events. InitData calls CreatePetPositions, which must come before a skill is put on,
 * because AddPetSkill only fills containers that exist. PutOnPetSkill takes the skill from the pet
 * data, while health arrives separately through InitFighterPetHpInfo.
 */
namespace QK;

// The fighting pets' part of the bar. A pet's position is its place in the formation.
public partial class MainUseSkillData
{
    private const int PetPositions = 3;

    public List<SkillBtnContainer> FighterPetSkillBtnContainersList { get; } = [];
    public List<FighterPetInfo> FighterPetHpInfoList { get; } = [];

    public void AddPetSkill(int skillId, int baseSkillId, int pos)
    {
        // Fill answers null for an unknown position, after logging it, and then no refresh is
        // sent.
        if (Fill(FighterPetSkillBtnContainersList, skillId, baseSkillId, pos) is { } container)
            Game.EventSystem.Run(EventNames.OnMain_RefreshSinglenessPetSkill, container);
    }

    public SkillBtnContainer? GetPetSkillContainerBySkillPos(int pos) => At(FighterPetSkillBtnContainersList, pos);

    public int GetPetSkillPosBySkillID(int skillID) => PositionOf(FighterPetSkillBtnContainersList, skillID);

    public FighterPetInfo? GetFighterPetHp(long id) => FighterPetHpInfoList.Find(pet => pet.Id == id);

    public void InitFighterPetHpInfo(PartnerAttributeInfo partnerInfo)
    {
        // One record per pet: a second message for the same ID overwrites the health in the
        // existing record.
        var pet = GetFighterPetHp(partnerInfo.PartnerID);
        if (pet is null)
            FighterPetHpInfoList.Add(pet = new FighterPetInfo { Id = partnerInfo.PartnerID });

        (pet.MaxHp, pet.CurrentHp) = (partnerInfo.Max_HP, partnerInfo.HP);
        Game.EventSystem.Run(EventNames.OnMain_RefreshFighterPetHpUI);
    }

    public void UpdatePetSkill() => PutOnPetSkill();

    internal void PutOnPetSkill()
    {
        // Fails for no pet as well as for a pet without skills; otherwise the first skill in the
        // list is used.
        if (PadDataManager.PadPetData.GetFightPet() is not { ZdSkills: [var skillId, ..] } pet)
        {
            Game.EventSystem.Run(EventNames.OnMain_PutPetSkill, false);
            return;
        }

        var baseId = SkillManager.FindBaseSkillId(skillId);
        if (baseId is null)
            LoggerHelper.Error($"战宠技能错误 {skillId}");

        AddPetSkill(skillId, baseId ?? 0, pet.ArryPos);
        Game.EventSystem.Run(EventNames.OnMain_PutPetSkill, true);
    }

    private void CreatePetPositions()
    {
        FighterPetSkillBtnContainersList.Clear();
        // Positions run from 1 to 3, so a pet's ArryPos must lie in that range.
        for (var position = 1; position <= PetPositions; position++)
            FighterPetSkillBtnContainersList.Add(
                new() { SkillPos = position, SkillBtnType = eSkillBtnType.PartnerSkill }
            );
    }
}
