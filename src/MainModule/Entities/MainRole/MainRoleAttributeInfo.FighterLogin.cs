// The fighter properties as the login data brings them.
public partial class MainRoleAttributeInfo
{
    /// <summary>The properties that have a field of their own in the login record.</summary>
    private static readonly (int Key, Func<PlayerFighterPropertyMsg, long> Read)[] LoginFields =
    [
        (PROPERTY_INT_ATK, msg => msg.Atk),
        (PROPERTY_INT_DEF, msg => msg.Def),
        (PROPERTY_INT_MATK, msg => msg.MAtk),
        (PROPERTY_INT_MDEF, msg => msg.MDef),
        (PROPERTY_INT_HIT, msg => msg.Hit),
        (PROPERTY_INT_DODGE, msg => msg.Dodge),
        (PROPERTY_INT_MHIT, msg => msg.MHit),
        (PROPERTY_INT_CRIT_ODDS, msg => msg.CritOdds),
        (PROPERTY_INT_DMG_ADD, msg => msg.DmgAdd),
        (PROPERTY_INT_EXT_DMG, msg => msg.ExtDmg),
        (PROPERTY_INT_DMG_DER, msg => msg.DmgDer),
        (PROPERTY_INT_EXT_DMG_DER, msg => msg.ExtDmgDer),
        (PROPERTY_INT_CRIT_DEF, msg => msg.CritDef),
        (PROPERTY_INT_ATK_ADD, msg => msg.AtkAdd),
        (PROPERTY_INT_DEF_ADD, msg => msg.DefAdd),
        (PROPERTY_INT_MATK_ADD, msg => msg.MAtkAdd),
        (PROPERTY_INT_MDEF_ADD, msg => msg.MDefAdd),
        (PROPERTY_INT_HP_ADD, msg => msg.HpAdd),
        (PROPERTY_INT_YQ, msg => msg.Yq),
        (PROPERTY_INT_TZ, msg => msg.Tz),
        (PROPERTY_INT_SF, msg => msg.Sf),
        (PROPERTY_INT_LUCKY, msg => msg.Lucky),
        (PROPERTY_INT_JINGUDEF, msg => msg.JinguDef),
        (PROPERTY_INT_XUANYUNDEF, msg => msg.XuanyunDef),
        (PROPERTY_INT_JIANSUDEF, msg => msg.JiansuDef),
        (PROPERTY_INT_JINLIAODEF, msg => msg.JinliaoDef),
        (PROPERTY_INT_CHENMODEF, msg => msg.ChenmoDef),
        (PROPERTY_INT_CRITDMGADD, msg => msg.CritDmgAdd),
        (PROPERTY_INT_CRITDMGDER, msg => msg.CritDmgDer),
        (PROPERTY_INT_BOSS_DMG_ADD, msg => msg.BossDmgAdd),
        (PROPERTY_INT_FASHION_BATTLE_VALUE, msg => msg.FashionBattleValue),
        (PROPERTY_INT_STATUS_DEF, msg => msg.StatusDef),
        (PROPERTY_INT_TRANSFORM_ATK, msg => msg.JijiaAtk),
        (PROPERTY_INT_TRANSFORM_DEF, msg => msg.JijiaDef),
        (PROPERTY_INT_CRIT_ONE, msg => msg.DeathBlow),
        (PROPERTY_INT_INT, msg => msg.Zl),
        (PROPERTY_INT_ATK_SPEED, msg => msg.AtkSpeed),
        (PROPERTY_INT_CRIT, msg => msg.Crit),
        (PROPERTY_INT_MG, msg => msg.WoodAtk),
        (PROPERTY_INT_MF, msg => msg.WoodDef),
        (PROPERTY_INT_HJFY, msg => msg.ArmorDef),
        (PROPERTY_INT_HJHF, msg => msg.ArmorRecovery),
        (PROPERTY_INT_HJSH, msg => msg.ArmorDamaged),
        (PROPERTY_INT_HJXR, msg => msg.ArmorWeak),
        (PROPERTY_INT_HJXS, msg => msg.ArmorAbsorb),
        (PROPERTY_INT_MJT, msg => msg.WoodLevel),
        (PROPERTY_INT_JDSB, msg => msg.AbsoluteDodge),
        (PROPERTY_INT_ZMYJ, msg => msg.StrikeBlow),
        (PROPERTY_INT_WJSC, msg => msg.ToyCollection),
        (PROPERTY_INT_CTKX, msg => msg.TargetDefDerDef),
        (PROPERTY_INT_HXYJ, msg => msg.HeartBlow),
        (PROPERTY_INT_BLACKSNITH_BATTLE_VALUE, msg => msg.StrongBattleValue),
        (PROPERTY_INT_MOUNT_BATTLE_VALUE, msg => msg.MountBattleValue),
        (PROPERTY_INT_PET_BATTLE_VALUE, msg => msg.PetStarGridBattleValue),
        (PROPERTY_INT_SKILL_BATTLE_VALUE, msg => msg.SkillBattleValue),
        (PROPERTY_INT_TRANSFORM_BATTLE_VALUE, msg => msg.TransformBattleValue),
        (PROPERTY_INT_ZDHJZ, msg => msg.ArmorValueMax),
    ];

    /// <summary>Replaces every fighter property, so that none of the previous character's remains.</summary>
    public void SetFighterPropertyMsg(PlayerFighterPropertyMsg msg)
    {
        // Both maps are emptied first because the loops below only add or overwrite; a key absent
        // from this login would otherwise still be found by GetAttByName with its old value.
        ExtralDataMap.Clear();
        fighterValues.Clear();
        // Keyed entries go to both maps, as they do in StoreFighterValue, but without its side
        // effects; the named properties are set one by one further down.
        foreach (var extra in msg.ExtralDataMap)
            ExtralDataMap[extra.Key] = fighterValues[extra.Key] = extra.Value;
        // Runs after the keyed entries, so a property's own field wins in fighterValues, while
        // ExtralDataMap keeps what came with the key. With attack 50 among the entries and 80 in
        // Atk, GetAttByName gives 80 and ExtralDataMap holds 50.
        foreach (var (key, read) in LoginFields)
            fighterValues[key] = read(msg);

        (HP, Max_HP) = (msg.Hp, msg.MaxHp);
        (MP, Max_MP) = (msg.Mp, msg.MaxMp);
        Armor = hjz = msg.ArmorValue;
        // LoginFields stores this same maximum under PROPERTY_INT_ZDHJZ, so a change of source
        // here has to be made there too.
        ArmorMax = msg.ArmorValueMax;
        // GetAttByName answers PROPERTY_INT_LD from STR and not from the map, and LoginFields has
        // no row for it.
        STR = msg.Ld;
        // Read from the map, so it must follow the loops that fill it; it becomes 0 when the login
        // brings no such key.
        ExpAdd = Value(PROPERTY_INT_ADD_50PERCENT);
        // Both start equal, so the login itself does not count as a change. After a login at 1000,
        // an update to 1200 leaves originalCombpt at 1000 and combpt at 1200.
        combpt = originalCombpt = msg.BattleValue;
        // Goes through the same method as a later PROPERTY_INT_SPEED update, not a plain
        // assignment.
        SetMoveSpeed(msg.MoveSpeed);
    }
}
