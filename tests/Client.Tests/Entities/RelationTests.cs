/*
 * Checks how the main character judges other actors as enemy or friend, and how another player's
 * record is filled from its message. The constructor gives the main character a fixed camp, guild
 * and team, and the tests place strangers, pets and monsters against it. The judgement also reads
 * shared game state, the mode, the safe area and the last attacker, which a test sets before it
 * asks.
 */
namespace Lanternfall.Client.Tests.Entities;

public sealed class RelationTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, which already needs the engine's
    /// character record.
    /// </summary>
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly BareActor hero;

    /// <summary>
    /// The rows below are measured against these values: camp 1, guild 7, team 3.
    /// </summary>
    public RelationTests()
    {
        (Role.fighterId, Role.opt, Role.GuildId, Role.teamid) = ("hero", 1, 7, 3);
        hero = BareActor.Of(eObjectType.MajorCharacter, Role, AllianceType.MajorCharacter);
    }

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Whole makes an enemy even of a player who shares camp, guild and team. Force looks at the
    /// camp alone. FriendArmy makes a friend of the same guild (7), leaves a team mate from another
    /// guild (8, 3) neutral, and makes an enemy of one who shares neither (8, 4).
    /// </summary>
    [Theory]
    [InlineData(PKStateType.Peace, 2, 0, 0, false, false)]
    [InlineData(PKStateType.Whole, 1, 7, 3, true, false)]
    [InlineData(PKStateType.Force, 2, 7, 3, true, false)]
    [InlineData(PKStateType.Force, 1, 0, 0, false, true)]
    [InlineData(PKStateType.FriendArmy, 1, 7, 0, false, true)]
    [InlineData(PKStateType.FriendArmy, 1, 8, 3, false, false)]
    [InlineData(PKStateType.FriendArmy, 1, 8, 4, true, false)]
    public void The_mode_judges_a_player_and_its_pet_alike(
        PKStateType mode,
        int camp,
        int guild,
        uint team,
        bool enemy,
        bool friend
    )
    {
        Role.pk_state = (uint)mode;
        var other = Stranger(camp, guild, team);
        // The pet's own record has no camp, guild or team; the owner passed last is what it is
        // judged by.
        var pet = BareActor.Of(eObjectType.Partner, new() { fighterId = "pet" }, AllianceType.OthersPartner, other);
        var ownPet = BareActor.Of(eObjectType.Partner, new() { fighterId = "own" }, AllianceType.MajorPartner, hero);

        Assert.Equal((enemy, friend), (hero.isEnemy(other), hero.isFriend(other, false)));
        Assert.Equal((enemy, friend), (hero.isEnemy(pet), hero.isFriend(pet, false)));
        Assert.Equal((enemy, false, true), (ownPet.isEnemy(other), ownPet.isEnemy(hero), hero.isFriend(ownPet, false)));

        // Comes last because the safe area overrules the mode, so no row has an enemy after it.
        Game.CurrentMapInfo.IsInSaveArea = true;
        Assert.False(hero.isEnemy(other));
    }

    [Fact]
    public void In_peace_the_attacker_is_an_enemy_even_in_a_safe_area()
    {
        // Shares camp, guild and team with the main character, so only the attacker's id can make
        // it an enemy.
        var other = Stranger(1, 7, 3);
        Game.CurrentMapInfo.IsInSaveArea = true;
        Role.AttackFighterId = other.FighterID;
        Assert.Equal((true, AllianceType.ReAttackCharacter), (hero.isEnemy(other), other.AllianceType));
    }

    [Theory]
    [InlineData(AllianceType.EnemyMonster, true, false)]
    [InlineData(AllianceType.Neutrality, false, false)]
    [InlineData(AllianceType.FriendMonster, false, true)]
    public void A_monster_is_judged_by_its_alliance(AllianceType alliance, bool enemy, bool friend)
    {
        var monster = BareActor.Of(eObjectType.Monster, new() { fighterId = "wolf" }, alliance);
        // The judgement is one-sided: even a friendly or neutral monster counts the main character
        // as its enemy.
        Assert.Equal(
            (enemy, friend, true),
            (hero.isEnemy(monster), hero.isFriend(monster, true), monster.isEnemy(hero))
        );
    }

    [Fact]
    public void Filling_a_player_s_record_again_does_not_repeat_its_buffs()
    {
        var message = new PlayerDataMsg
        {
            PosX = 2500,
            PosY = 1250,
            MoveSpeed = 150,
            BuffIdList = { 11, 12 },
            PlayerFacadeMsg = new(),
        };
        message.PlayerFacadeMsg.TitleIDList.AddRange([new() { Key = 3, Value = 701 }, new() { Key = 1, Value = 702 }]);
        var record = new RemotePlayerAttributeInfo();
        record.SetValues(message);
        record.SetValues(message);

        Assert.Equal([11, 12], record.ShowBuffList);
        // Server lengths are divided by 25: 2500 becomes 100, 1250 becomes 50 and a speed of 150
        // becomes 6. The title under key 1 is shown although key 3 is listed first.
        Assert.Equal((new Vector3(100, 0, 50), 6f, 702), (record.pos, record.speed, record.GetShowTitleId()));
    }

    private static BareActor Stranger(int camp, int guild, uint team) =>
        BareActor.Of(
            eObjectType.RemoteCharacter,
            new RemotePlayerAttributeInfo
            {
                fighterId = "other",
                level = 9,
                opt = camp,
                GuildId = guild,
                teamid = team,
            }
        );
}
