/// <summary>The kinds of follower that only the client knows of.</summary>
public enum eElfType
{
    /// <summary>The baby elf of the equipped elf item.</summary>
    BaoBao,
    MarryBaby,

    /// <summary>An orb that circles its master.</summary>
    Magic,
    NpcFollower,

    /// <summary>An escort task's cart.</summary>
    NpcDartcar,
}

/// <summary>The record of an elf-type follower.</summary>
public sealed class ElfAttributeInfo : BaseLiveAttributeInfo
{
    /// <summary>The model id.</summary>
    public int Style;
    public int NpcFollowerID;
    public TaskNpcDartcarInfo? NpcDartcarInfo;
    public List<int> ElfSkillIds = [];
    public eElfType ElfType;

    /// <summary>Set <see cref="ElfType"/> first: the fighter id is made from it.</summary>
    public void SetValue(int style, int followerId, string? skills, string? elfName)
    {
        fighterId = $"{ElfType}_{followerId}";
        Style = style;
        NpcFollowerID = followerId;
        ElfSkillIds.AddRange(GameHelper.StrToIntList(skills));
        name = elfName ?? "";
    }
}
