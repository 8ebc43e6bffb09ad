/*
 * Keeps the reference to an actor's attribute record together with its kind, monster type and base
 * alliance. A new record arrives through SetLiveAttribValue, called directly or by way of the
 * OnAttributeValueChange message, and is then passed on to the health component. Destruction
 * clears it all.
 */
namespace ComponentSystem;

/// <summary>Holds an actor's record and its classification.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: false, typeof(AttributeComponentMsg))]
public partial class AttributeInfoComponent : BaseComponent
{
    private AllianceType allianceType = AllianceType.None;

    public BaseAttributeInfo? mBaseAttrib { get; set; }
    public eObjectType ObType { get; set; }
    public eMonsterType MonsterType { get; set; }

    public GeneralControllerEntity? GeneralEntity => Parent as GeneralControllerEntity;
    public BaseLiveAttributeInfo? baseLiveAttrib => mBaseAttrib as BaseLiveAttributeInfo;
    /// <summary>
    /// These views cast the one record, so several can be set at once: a remote player's record
    /// also answers as a player's and as a live one. A view of another kind is null.
    /// </summary>
    public PlayerAttributeInfo? playerAttributeInfo => mBaseAttrib as PlayerAttributeInfo;
    public MainRoleAttributeInfo? characterInfo => mBaseAttrib as MainRoleAttributeInfo;
    public RemotePlayerAttributeInfo? RemotePlayerInfo => mBaseAttrib as RemotePlayerAttributeInfo;
    public MonsterAttributeInfo? monsterInfo => mBaseAttrib as MonsterAttributeInfo;
    public PartnerAttributeInfo? partnerinfo => mBaseAttrib as PartnerAttributeInfo;
    public NPCAttributeIfo? npcInfo => mBaseAttrib as NPCAttributeIfo;
    public ElfAttributeInfo? elfInfo => mBaseAttrib as ElfAttributeInfo;
    public SceneBuffInfo? sceneBuffInfo => mBaseAttrib as SceneBuffInfo;

    public void SetObTypeAllianceType(eObjectType obType, eMonsterType monsterType, AllianceType alliance) =>
        (ObType, MonsterType, allianceType) = (obType, monsterType, alliance);

    public void SetLiveAttribValue(BaseLiveAttributeInfo liveAttributes)
    {
        // Stored before the message goes out, so that a handler reading the component finds the
        // new record.
        mBaseAttrib = liveAttributes;
        AttributeChange(liveAttributes);
    }

    public void AttributeChange(BaseLiveAttributeInfo changeAttrib)
    {
        // Without a parent entity the health update is skipped, not queued.
        if (EntityParent is not null)
            SendMsg(HealthComponentMsg.UpdateHealth, changeAttrib);
    }

    public override void ProcessEvent(MsgBase msg)
    {
        if (msg.msgId == AttributeComponentMsg.OnAttributeValueChange)
            SetLiveAttribValue(msg.Read<BaseLiveAttributeInfo>());
    }

    public override void OnDestroy() => Clear();

    public void Clear()
    {
        // Only the reference is dropped; the record keeps its values for whoever else holds it.
        mBaseAttrib = null;
        SetObTypeAllianceType(eObjectType.None, eMonsterType.None, AllianceType.None);
    }
}
