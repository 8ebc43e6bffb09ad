namespace QKHF;

// Writing combat power, and comparing it between players. In the number style, "z" is the sign of combat power.
public static partial class HotFix_GameHelper
{
    private const long LeastAbbreviated = 100_000;

    /// <summary>The comparison whose value is too large for a number field, and comes as text.</summary>
    private const int TextValueKey = 348;

    /// <summary>Combat power in full below a hundred thousand, else short (123.45K).</summary>
    public static string GetCombatNum(long num) => GameHelper.ShortAmount(num, 2, LeastAbbreviated);

    /// <summary>The same in the number style, after its sign of combat power.</summary>
    public static string GetCombatNumStyle(long num) => "z" + GetCombatNum(num);

    /// <summary>In the number style, short from a thousand on (z123.45K).</summary>
    public static string GetThSuitCombatNum(long num) => "z" + GameHelper.ShortAmount(num);

    /// <summary>The value of one row of the comparison, for the other player or for the main character.</summary>
    public static long GetOtherCombatByData(Config_combat_compare row, PlayerFighterPropertyMsg msg, bool self) =>
        row switch
        {
            { INIT_KEY: TextValueKey } when !self => GetExtraStringMsgValue(row.KEY, msg),
            { INIT_KEY: 0, KEY: > 0 } => GetSpecialMsgValue(row.KEY, msg, self),
            _ when row.INIT_KEY != row.KEY => 0,
            _ => self ? GetSelfExtraMsgValue(row.KEY) : GetExtraMsgValue(row.KEY, msg),
        };

    public static long GetSpecialMsgValue(int key, PlayerFighterPropertyMsg msg, bool self)
    {
        var own = Game.CharacterInfo;
        return key switch
        {
            100 => self ? own.fashionBattleValue : msg.FashionBattleValue,
            298 => self ? own.BlacksnithBattleValue : msg.StrongBattleValue,
            299 => self ? own.MountBattleValue : msg.MountBattleValue,
            301 => self ? own.SkillBattleValue : msg.SkillBattleValue,
            302 => self ? own.TransformBattleValue : msg.TransformBattleValue,
            347 => self ? own.PetBattleValue : msg.PetStarGridBattleValue,
            350 => self ? own.WingBattleValue : msg.WingBattleValue,
            _ => 0,
        };
    }

    public static int GetExtraMsgValue(int key, PlayerFighterPropertyMsg msg) =>
        msg.ExtralDataMap.FirstOrDefault(entry => entry.Key == key)?.Value ?? 0;

    public static long GetExtraStringMsgValue(int key, PlayerFighterPropertyMsg msg) =>
        long.TryParse(msg.ExtralDataMap.FirstOrDefault(entry => entry.Key == key)?.StrValue, out var value) ? value : 0;

    public static long GetSelfExtraMsgValue(int key) => Game.CharacterInfo.ExtralDataMap.GetValueOrDefault(key);
}
