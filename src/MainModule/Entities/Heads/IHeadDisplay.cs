/// <summary>An actor as the pads that float texts and bars over it see it.</summary>
public interface IHeadDisplay
{
    long GUID_HeadDisplay { get; }

    /// <summary>The point over the head at which the name stands now.</summary>
    SceneObject? NameTrans { get; set; }

    eObjectType ObType_HeadDisplay { get; }

    string Name_HeadDisplay { get; }

    eMonsterType MonsterType_HeadDisplay { get; }

    AllianceType AllianceType_HeadDisplay { get; }

    string FighterID_HeadDisplay { get; }

    bool IsCompInitialed_get_HeadDisplay { get; }

    Vector3 Position_HeadDisplay { get; }
}
