/*
 * Sends server answers for magic weapons and hidden weapons to their handlers and checks which
 * records change. Each answer names its operation in Type, and the handler picks the fields to
 * apply by it. The handlers write to global data, so the constructor installs a fresh FaBaoData,
 * while the hidden-weapon test clears its dictionary itself.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.HolyGear;

/// <summary>The one answer of each weapon kind carries its operation; each applies its own fields and no other.</summary>
public sealed class WeaponAnswerTests : IDisposable
{
    private const int Bell = 3;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public WeaponAnswerTests() => GameDataManager.FaBaoData = new FaBaoData();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Read anew on each use, so it gives the object that the handlers currently write to.
    /// </summary>
    private static FaBaoData Magic => GameDataManager.FaBaoData;

    private static PlayerMagicWeaponMessage Weapon(int level) => new() { MagicWeaponID = Bell, Level = level };

    /// <summary>
    /// The second list offers level 9 and soul level 1 for keys already held, and the first values,
    /// 2 and 4, must stay. A list only adds what is missing; changes to a held weapon come through
    /// the level-up answers.
    /// </summary>
    [Fact]
    public void A_listed_magic_weapon_or_soul_already_held_is_kept_and_both_level_ups_set_level_and_experience()
    {
        FaBaoSystem.HandlerFabaoGetInfo(
            new S_DO_MAGIC_WEAPON_FUN
            {
                Type = FaBaoSystem.List,
                MagicWeaponList = { Weapon(2) },
                MagicWeaponSoul =
                {
                    new IntIntMapMsg { Key = 1, Value = 4 },
                },
            }
        );
        FaBaoSystem.HandlerFabaoGetInfo(
            new S_DO_MAGIC_WEAPON_FUN
            {
                Type = FaBaoSystem.List,
                MagicWeaponList = { Weapon(9) },
                MagicWeaponSoul =
                {
                    new IntIntMapMsg { Key = 1, Value = 1 },
                },
            }
        );
        Assert.Equal((2, 4), (Magic.MagicWeaponInfos[Bell].Lvl, Magic.MagicSoulInfos[1]));

        // Level and experience are made from the type number, so values left by the first
        // operation cannot pass for those of the second.
        foreach (var type in (int[])[FaBaoSystem.LevelUp, FaBaoSystem.LevelUpAll])
        {
            FaBaoSystem.HandlerFabaoGetInfo(
                new S_DO_MAGIC_WEAPON_FUN
                {
                    Type = type,
                    MagicWeaponID = Bell,
                    Level = type,
                    Exp = 10 * type,
                }
            );
            Assert.Equal((type, 10 * type), (Magic.MagicWeaponInfos[Bell].Lvl, Magic.MagicWeaponInfos[Bell].Exp));
        }
    }

    /// <summary>
    /// The types 0 and 7 stand for numbers that match no operation.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_magic_weapon_answer_of_an_unknown_operation_changes_nothing(int type)
    {
        // One held weapon at level 1 is needed first, or there would be nothing for the next
        // answer to change.
        FaBaoSystem.HandlerFabaoGetInfo(new S_DO_MAGIC_WEAPON_FUN { Type = 2, MagicWeapon = Weapon(1) });

        // Fields of several operations are filled at once, so a wrongly chosen branch would show
        // as a new level, a star, a soul or a second weapon with id 4.
        FaBaoSystem.HandlerFabaoGetInfo(
            new S_DO_MAGIC_WEAPON_FUN
            {
                Type = type,
                MagicWeaponID = Bell,
                Level = 5,
                StarLevel = 5,
                MagicWeaponSoulID = 1,
                MagicWeaponSoulLevel = 5,
                MagicWeapon = new PlayerMagicWeaponMessage { MagicWeaponID = 4 },
            }
        );

        Assert.Equal([Bell], Magic.MagicWeaponInfos.Keys);
        Assert.Equal((1, 0), (Magic.MagicWeaponInfos[Bell].Lvl, Magic.MagicWeaponInfos[Bell].Star));
        Assert.Empty(Magic.MagicSoulInfos);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_hidden_weapon_answer_of_an_unknown_operation_or_for_a_weapon_not_held_changes_nothing(int type)
    {
        // This dictionary is shared through a static, so records left by another test would spoil
        // the check of its keys.
        var hidden = HotFixGameData.HotFixHolyEquipData;
        hidden.HiddenWeaponDic.Clear();
        HiddenWeaponSystem.GetHiddenWeaponFunHandler(
            new S_DO_HIDDEN_WEAPON_FUN
            {
                Type = HiddenWeaponSystem.Activate,
                HiddenWeaponID = 1,
                Level = 1,
            }
        );

        // Weapon 1 is held here, so only the unknown type can keep its level from becoming 4.
        HiddenWeaponSystem.GetHiddenWeaponFunHandler(
            new S_DO_HIDDEN_WEAPON_FUN
            {
                Type = type,
                HiddenWeaponID = 1,
                Level = 4,
            }
        );
        // Here the operation is known but weapon 2 is not held: the upgrade must neither throw nor
        // create a record.
        HiddenWeaponSystem.GetHiddenWeaponFunHandler(
            new S_DO_HIDDEN_WEAPON_FUN
            {
                Type = HiddenWeaponSystem.Upgrade,
                HiddenWeaponID = 2,
                Level = 4,
            }
        );

        Assert.Equal([1], hidden.HiddenWeaponDic.Keys);
        Assert.Equal(1, hidden.HiddenWeaponDic[1].Level);
    }
}
