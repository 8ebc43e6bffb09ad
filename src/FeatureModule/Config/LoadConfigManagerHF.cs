namespace QKHF;

/// <summary>The tables that only the feature module loads. They join the main module's queue.</summary>
public static class LoadConfigManagerHF
{
    public static Config_strong_checkContainer ConfigStrongCheckContainer = null!;
    public static Config_maplevel_rewardContainer MapLevelRewardContainer = null!;
    public static Config_transform_maplevelContainer TransformMapLevelContainer = null!;
    public static Config_tail_strongContainer TailStrongContainer = null!;
    public static Config_pet_mount_bianshen_twoContainer PetMountBianshenContainer = null!;
    public static Config_shengzhuang_huancaiContainer HolyHuancaiContainer = null!;
    public static Config_hidden_weapon_levelContainer HiddenWeaponLevelContainer = null!;
    public static Config_hidden_weapon_starContainer HiddenWeaponStarContainer = null!;
    public static Config_hidden_weapon_fulingContainer HiddenWeaponFulingContainer = null!;
    public static Config_skill_proContainer FakerSkillProContainer = null!;
    public static Config_jewelry_tupoContainer JewelryBreakContainer = null!;
    public static Config_mount_equipContainer MountEquipContainer = null!;
    public static Config_mount_stepContainer MountStepContainer = null!;
    public static Config_mount_equip_activateContainer MountEquipActiveContainer = null!;
    public static Config_mount_levelContainer MountLevelContainer = null!;
    public static Config_s_luck_draw_info_twoContainer LuckDrawInfoTwoContainer = null!;
    public static Config_s_login_rewardContainer SLogoinLoginRewardContainer = null!;

    public static int step
    {
        get => LoadConfigManager.Instance.step;
        set => LoadConfigManager.Instance.step = value;
    }

    public static void LoadFromLocal()
    {
        LoadConfigManager.Queue("strong_check", bytes => ConfigStrongCheckContainer = new(bytes));
        LoadConfigManager.Queue("maplevel_reward", bytes => MapLevelRewardContainer = new(bytes));
        LoadConfigManager.Queue("transform_maplevel", bytes => TransformMapLevelContainer = new(bytes));
        LoadConfigManager.Queue("tail_strong", bytes => TailStrongContainer = new(bytes));
        LoadConfigManager.Queue("pet_mount_bianshen_two", bytes => PetMountBianshenContainer = new(bytes));
        LoadConfigManager.Queue("shengzhuang_huancai", bytes => HolyHuancaiContainer = new(bytes));
        LoadConfigManager.Queue("hidden_weapon_level", bytes => HiddenWeaponLevelContainer = new(bytes));
        LoadConfigManager.Queue("hidden_weapon_star", bytes => HiddenWeaponStarContainer = new(bytes));
        LoadConfigManager.Queue("hidden_weapon_fuling", bytes => HiddenWeaponFulingContainer = new(bytes));
        LoadConfigManager.Queue("skill_pro", bytes => FakerSkillProContainer = new(bytes));
        LoadConfigManager.Queue("jewelry_tupo", bytes => JewelryBreakContainer = new(bytes));
        LoadConfigManager.Queue("mount_equip", bytes => MountEquipContainer = new(bytes));
        LoadConfigManager.Queue("mount_step", bytes => MountStepContainer = new(bytes));
        LoadConfigManager.Queue("mount_equip_activate", bytes => MountEquipActiveContainer = new(bytes));
        LoadConfigManager.Queue("mount_level", bytes => MountLevelContainer = new(bytes));
        LoadConfigManager.Queue("s_luck_draw_info_two", bytes => LuckDrawInfoTwoContainer = new(bytes));
        LoadConfigManager.Queue("s_login_reward", bytes => SLogoinLoginRewardContainer = new(bytes));
        EngineLog.Info($"LoadFromLocalHF max_step {LoadConfigManager.max_step}");
    }
}
