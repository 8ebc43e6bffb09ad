namespace QKHF;

// What mounts and tails have gained beyond their own data.
public sealed partial class HotFixAddData
{
    private static readonly int[] MountEquipPositions = [1, 2, 3];

    public int MountEquipStoneSubType { get; } = 13040;

    public Dictionary<int, MountExtraData> MountExtraDatas { get; } = [];

    /// <summary>The tail's strengthening level at each step.</summary>
    public Dictionary<int, int> TailStrongDic { get; } = [];

    public int GetMountEquipLevel(MountExtraData? extraData) => extraData?.Equip.Values.Sum() ?? 0;

    /// <summary>The combat power of a mount's level, equipment, stones and strengthening.</summary>
    public int GetExtraCombat(int id)
    {
        if (!MountExtraDatas.TryGetValue(id, out var mount))
            return 0;

        var ofLevel =
            mount.Level >= 1 && HotFix_LoadConfigHelper.GetMountLevelConfig(mount.Level) is { } row
                ? CombatOf(row.PRO)
                : 0;
        // The equipment rows are by piece (saddle, bridle, stirrups), the same for every mount.
        var ofEquipment = MountEquipPositions.Sum(position =>
            mount.Equip.GetValueOrDefault(position) is var level and > 0
            && HotFix_LoadConfigHelper.GetMountEquipConfig(position, level) is { } piece
                ? CombatOf(piece.PRO)
                : 0
        );
        var ofStones = mount
            .Stone.Where(stone => stone is { Key: >= 1, Value: >= 1 })
            .Sum(stone => AttrHelper.GetCombat(AttrHelper.GetAttByList3D(ItemRow(stone.Value)?.PRO)));
        var ofStrengthening =
            mount.UseNum >= 1
                ? HotFixGameConst.MountStrongGiveAtt.Sum(gain =>
                    AttrHelper.GetOneAttCombat(gain.Key, gain.Value * mount.UseNum)
                )
                : 0;
        return ofLevel + ofEquipment + ofStones + ofStrengthening;
    }

    /// <summary>Takes "step,level;…" in place of all that was known.</summary>
    public void SetTailStrongDic(string strValue)
    {
        TailStrongDic.Clear();
        foreach (var (step, level) in Pairs(strValue))
            TailStrongDic[step] = level;
    }

    public int GetTailStrongLevel(int step) => TailStrongDic.GetValueOrDefault(step, -1);
}

public sealed class MountExtraData
{
    /// <summary>The level at each equipment position.</summary>
    public Dictionary<int, int> Equip { get; } = [];

    /// <summary>The item at each stone position.</summary>
    public Dictionary<int, int> Stone { get; } = [];

    public int Level { get; set; }

    public int Exp { get; set; }

    public int UseNum { get; set; }

    public int Step { get; set; }
}
