public enum eSceneBuffType
{
    None,
    TatsSkill1,
    EffectSkill,
    MonsterPos,
}

/// <summary>The record of something that a skill has left standing on the map.</summary>
public class SceneBuffInfo : BaseAttributeInfo
{
    /// <summary>Every level of this base skill leaves the same thing.</summary>
    private const int SharedBaseSkill = 3026;

    public int SkillID;
    public int ModelID;
    public int ModelType;
    public eSceneBuffType SceneBuffType;

    // In wire units.
    public int PosX;
    public int PosY;

    /// <summary>For information only: the server says when it is gone.</summary>
    public int EndTime;
    public string ownerID = "";

    public void SetValue(SceneBuffDataMsg msg)
    {
        var skill = LoadConfigManager.ZdSkillContainer.dict.GetValueOrDefault(msg.ObjectID);
        SkillID = skill is { BASE_SKILL_ID: SharedBaseSkill } ? SharedBaseSkill : msg.ObjectID;
        (fighterId, ownerID, ModelType, EndTime) = (msg.FighterID, msg.OwnerID, msg.SubType, msg.Endtime);
        (PosX, PosY) = (msg.PosX, msg.PosY);

        if (LoadConfigManager.SceneBuffContainer.dict.TryGetValue(msg.ObjectID, out var row))
            (ModelID, SceneBuffType) = (ModelType != 0 ? row.ModelID2 : row.ModelID1, (eSceneBuffType)row.TYPE);
        else
            EngineLog.Error($"SceneBuffContainer Not Contains {msg.ObjectID}");
    }
}

/// <summary>A trigger volume of a map that gives the main character a buff, or takes one away.</summary>
public class AddRemoveBuffTrigger : Behaviour
{
    public int BuffID;
    public bool IsADD;

    /// <summary>The layer of the objects that set it off.</summary>
    public SceneLayer layer;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Layer == (int)layer)
            Game.Scene?.MainPlayerEntity?.SendMsg(IsADD ? BuffMgrMsg.AddBuff_Client : BuffMgrMsg.RemoveBuff, BuffID);
    }
}
