namespace Lanternfall.Client.Tests.Entities;

/// <summary>Another player's record, as the server's player message fills it and fills it again.</summary>
public sealed class RemotePlayerRecordTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static PlayerDataMsg Message()
    {
        var facade = new PlayerFacadeMsg
        {
            TitleIDList =
            {
                new IntIntMapMsg { Key = 3, Value = 701 },
                new IntIntMapMsg { Key = 1, Value = 702 },
                new IntIntMapMsg { Key = 1, Value = 703 },
            },
            PropertyList =
            {
                new IntIntStringMsg { Key = 36, Value = 5 },
                new IntIntStringMsg { Key = 418, Value = 8 },
            },
        };
        return new PlayerDataMsg
        {
            FighterID = "bryn",
            PosX = 2500,
            PosY = 1250,
            MoveSpeed = 150,
            BuffIdList = { 11, 12 },
            PlayerFacadeMsg = facade,
        };
    }

    [Fact]
    public void A_record_filled_twice_holds_the_message_once()
    {
        var record = new RemotePlayerAttributeInfo { MarryBabyId = 3 };

        record.SetValues(Message());
        record.SetValues(Message());

        Assert.Equal(new Vector3(100, 0, 50), record.pos);
        Assert.Equal(6, record.speed);
        Assert.Equal(702, record.GetShowTitleId());
        Assert.Equal((5, 8, 3), (record.TailID, record.TailDressLevel, record.MarryBabyId));
        // The buffs put on the figure are those the server names now, each once.
        Assert.Equal([11, 12], record.ShowBuffList);
    }

    [Theory]
    [InlineData(new[] { 201, 999, 203, 202 }, 3)] // The highest listed grade that the compose chain has.
    [InlineData(new[] { 101, 102 }, 0)] // Strengthen grades light no weapon.
    [InlineData(new[] { 999 }, 0)]
    [InlineData(null, 2)] // No list leaves the level as it was.
    public void The_weapon_light_is_the_highest_compose_grade_listed(int[]? chains, int level)
    {
        var record = new RemotePlayerAttributeInfo { StrongChainLvl = 2 };

        record.SetStrongChainLevel(chains);

        Assert.Equal(level, record.StrongChainLvl);
    }
}
