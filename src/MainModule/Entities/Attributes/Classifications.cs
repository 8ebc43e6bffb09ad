public enum eMonsterType
{
    None,
    Normal,

    /// <summary>An elite.</summary>
    Cream,
    Boss,
    Turret,
    Invisible,
    CallMonster,
    Obstacles,
    BuffMonster,
    CantAttack,

    /// <summary>An escort's cart.</summary>
    Dartcar,
    PortraitStone,
}

/// <summary>How an actor stands to the main player.</summary>
public enum AllianceType
{
    Npc,
    Neutrality,
    MajorCharacter,
    FriendMonster,
    EnemyMonster,
    TeammateCharacter,
    EnemyCharacter,
    MajorPartner,
    OthersPartner,

    /// <summary>A player who is attacking the main player.</summary>
    ReAttackCharacter,

    /// <summary>A player who is out to rob escorts.</summary>
    Frat,
    WantedOne,
    Wanted,
    Crime,
    None,
}

/// <summary>Which other players the main player fights.</summary>
public enum PKStateType
{
    /// <summary>Only its attacker.</summary>
    Peace = 0,
    Whole = 1,

    /// <summary>Those of another camp.</summary>
    Force = 4,

    /// <summary>Those outside its guild and team.</summary>
    FriendArmy = 6,
}
