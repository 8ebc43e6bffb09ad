using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Pets;

public sealed class PetDotTests : IDisposable
{
    private const int Fox = 7001;
    private const int RoomPut = 10122;
    private const int ArrayPut = 10131;
    private const int ArrayOpen = 10132;
    private const int BookUp = 10111;
    private const int RoomOpen = 10123;
    private const string EggPad = "PetEggPad";
    private const int EggDrawMenu = 13111;
    private const int EggWeekMenu = 13121;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static PetData Pets => PadDataManager.PadPetData;

    private static PetInfo Owned(long id, int step, int room = 0, int position = 0)
    {
        var pet = new PetInfo(Fox)
        {
            Id = id,
            CurStep = step,
            PetRoomFlag = room,
            ArryPos = position,
        };
        Pets.PetInfos.Add(pet);
        if (room > 0)
            Pets.PetRoomDic[room] = id;
        if (position > 0)
            Pets.ArrayDic[position] = id;
        return pet;
    }

    /// <summary>The entries of one pet-pad menu, worked out as the dot system's pass would.</summary>
    private static List<long> Dot(int menu)
    {
        var dots = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);
        var need = new PadRedDataNeedCalc();
        need.Datas[QKHF.PetSystem.PetPad] = [menu];
        QKHF.PetSystem.CheckClientPetRed(need);
        var (pad, red) = Assert.Single(dots);
        Assert.Equal(QKHF.PetSystem.PetPad, pad);
        return red.Data.GetValueOrDefault(menu) ?? [];
    }

    /// <summary>
    /// An empty open room is dotted while a grown pet (step 4 or more) lives nowhere; an empty open position while any
    /// pet does. A pet in a room or in the array is not free, so it lights neither.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, new long[] { 1, 2 }, new long[] { 1, 2, 3 })]
    [InlineData(3, 0, 0, new long[0], new long[] { 1, 2, 3 })]
    [InlineData(4, 1, 0, new long[0], new long[0])]
    [InlineData(4, 0, 3, new long[0], new long[0])]
    public void Empty_rooms_and_positions_are_dotted_while_a_free_pet_could_take_them(
        int step,
        int room,
        int position,
        long[] rooms,
        long[] positions
    )
    {
        Pets.PetRoomCount = 2;
        Pets.PetRoomOpenDic = new() { [1] = true, [2] = true };
        foreach (var open in new[] { 1, 2, 3 })
        {
            Pets.ArrayOpenDic[open] = true;
            Pets.ArrayDic[open] = 0;
        }
        Owned(7, step, room, position);

        Assert.Equal(rooms, Dot(RoomPut));
        Assert.Equal(positions.Where(open => open != position), Dot(ArrayPut));
    }

    /// <summary>
    /// Of the closed main positions, only the smallest that could be opened now is dotted; one whose task is the
    /// character's current task is not yet due, since the task must be behind.
    /// </summary>
    [Theory]
    [InlineData(2001, new long[] { 2 })]
    [InlineData(2000, new long[] { 3 })]
    [InlineData(1000, new long[0])]
    public void Only_the_first_position_that_could_be_opened_is_dotted(int currentTask, long[] entries)
    {
        LoadConfigManager.PetStarArraysContainer = TableWriter.Build<Config_pet_star_arraysContainer>(
            "ID STAR_ARRAY_POS STAR_ARRAY_OPEN_LEVEL STAR_ARRAY_OPEN_TASK STAR_ARRAY_OPEN_TOWER STAR_ARRAY_COST_MONEY",
            "1 1 1 0 0 0",
            "2 2 30 2000 0 100",
            "3 3 30 1000 0 100"
        );
        Pets.ArrayOpenDic[1] = true;
        var me = Game.CharacterInfo;
        (me.level, me.cur_mission_id, me.bndyb) = (40u, currentTask, 500L);

        Assert.Equal(entries, Dot(ArrayOpen));
    }

    /// <summary>A grown pet is dotted for a level from the pool only while it stands below the character's level.</summary>
    [Theory]
    [InlineData(4, 10, 100, 11, true)]
    [InlineData(4, 10, 100, 10, false)]
    [InlineData(4, 10, 0, 11, false)]
    [InlineData(3, 10, 100, 11, false)]
    public void A_pet_below_the_character_s_level_is_dotted_for_the_pool(
        int step,
        int level,
        long pool,
        uint characterLevel,
        bool lit
    )
    {
        Owned(7, step).Level = level;
        Pets.SetExPool(pool);
        Game.CharacterInfo.level = characterLevel;

        Assert.Equal(lit ? [7] : [], Dot(PetData.LevelUpMenu));
    }

    /// <summary>
    /// A star gained asks for the dots that stars move: the handbook may rise one more level, and the grown pets' stars
    /// may now open the next room. Neither was lit before the star.
    /// </summary>
    [Fact]
    public void A_new_star_lights_the_handbook_and_the_next_room()
    {
        LoadConfigManager.PetRoomOpenContainer = TableWriter.Build<Config_pet_room_openContainer>(
            "ID STAR_MAX TOWER_MAX",
            "1 0 0",
            "2 2 0"
        );
        Pets.PetRoomCount = 1;
        Pets.PetRoomOpenDic = new() { [1] = true };
        var fox = Owned(7, 4);
        (fox.StarLevel, fox.BookLevel) = (1, 1);
        Assert.Empty(Dot(BookUp));
        Assert.Empty(Dot(RoomOpen));
        var asked = EventSpy.On<PadRedDataNeedCalc>(EventNames.Red_AddNeedCalcPadRedMenuDatas);

        QKHF.PetSystem.PetStarUpExRes(new S_PET_STAR_UP_EX { PetId = 7, Star = 2 });

        var need = Assert.Single(asked);
        Assert.Equal([BookUp, RoomOpen], need.Datas[QKHF.PetSystem.PetPad]);
        Assert.Equal([7L], Dot(BookUp));
        Assert.Equal([2L], Dot(RoomOpen));
    }

    /// <summary>A position just opened is empty: it is dotted at once while a free pet could take it.</summary>
    [Fact]
    public void An_opened_position_is_dotted_at_once_for_a_free_pet()
    {
        Pets.ArrayOpenDic[1] = true;
        Owned(7, 4, position: 1);
        Owned(8, 2);
        Assert.Empty(Dot(ArrayPut));
        var asked = EventSpy.On<PadRedDataNeedCalc>(EventNames.Red_AddNeedCalcPadRedMenuDatas);

        QKHF.PetSystem.GetPetOpenBoxRes(new S_PET_UNLOCK_STAR_ARRAY { Type = 1, PetPos = 2 });

        Assert.Contains(ArrayPut, Assert.Single(asked).Datas[QKHF.PetSystem.PetPad]);
        Assert.Equal([2L], Dot(ArrayPut));
    }

    /// <summary>
    /// A free draw that is still to come lights the egg pad's draw dot when it comes due, with nothing else happening
    /// in between.
    /// </summary>
    [Fact]
    public void The_free_draw_s_dot_lights_when_the_draw_comes_due()
    {
        APP.Instance.timer.SetServerTime(1_800_000_000_000L);
        Pets.LastFreeDrawTime = APP.Instance.timer.GetServerSeconds() + 5;
        Assert.DoesNotContain(1L, EggDraw());
        var asked = EventSpy.On<PadRedDataNeedCalc>(EventNames.Red_AddNeedCalcPadRedMenuDatas);

        engine.RunFor(4);
        Assert.Empty(asked);
        engine.RunFor(2);

        Assert.Equal([EggDrawMenu, EggWeekMenu], Assert.Single(asked).Datas[EggPad]);
        Assert.Contains(1L, EggDraw());
    }

    /// <summary>The entries of the egg pad's draw menu, worked out as the dot system's pass would.</summary>
    private static List<long> EggDraw()
    {
        var dots = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);
        var need = new PadRedDataNeedCalc();
        need.Datas[EggPad] = [EggDrawMenu];
        QKHF.PetSystem.CheckClientPetRed(need);
        return Assert.Single(dots).Item2.Data.GetValueOrDefault(EggDrawMenu) ?? [];
    }

    /// <summary>The egg button's dot is out below the egg pad's show level, and lit from it on.</summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(30, true)]
    public void The_egg_dot_lights_from_the_egg_pads_show_level_on(int level, bool lit)
    {
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(
            "MENU_AUTHORITY_ID SHOW_LEVEL PAD_NAME",
            "78 10 PetEggPad"
        );
        var pets = PadDataManager.PadPetData;
        pets.LastFreeDrawTime = int.MaxValue;
        pets.HuanLingRed = true;

        Assert.Equal(lit, QKHF.PetSystem.EggDrawDotLit(level));
    }
}
