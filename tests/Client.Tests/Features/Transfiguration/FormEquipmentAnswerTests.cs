/*
 * Feeds equipment answers to the transfiguration handler and checks how the stored slot changes.
 * The constructor puts one form with one filled slot into the static game data, Answer builds a
 * reply for that form and passes it to the handler, and the tests read the result through the kept
 * slot object or through Slots. A new TransfigurationData per test keeps the slots of one test out
 * of the next.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Transfiguration;

/// <summary>What each operation's answer does to a form's equipment slot.</summary>
public sealed class FormEquipmentAnswerTests : IDisposable
{
    private const int Fox = 2;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly TransformEquipMsg slot;

    public FormEquipmentAnswerTests()
    {
        GameDataManager.transfigurationData = new TransfigurationData();
        // Each list holds attribute 1 with its own value (10, 20 or 5), so an assertion can tell
        // which list was touched.
        slot = new TransformEquipMsg
        {
            Pos = 1,
            ItemID = 500,
            StrongLevel = 3,
            SecondPro = { Pair(1, 10) },
            SaveSecondPro = { Pair(1, 20) },
            SecondProAdd = { Pair(1, 5) },
        };
        GameDataManager.transfigurationData.TransformEquipInfoMsgs.Add(
            new TransformEquipInfoMsg { TransformID = Fox, TransformEquipMsg = { slot } }
        );
    }

    public void Dispose() => engine.Dispose();

    private static IntIntMapMsg Pair(int key, int value) => new() { Key = key, Value = value };

    private static List<TransformEquipMsg> Slots =>
        [.. GameDataManager.transfigurationData.TransformEquipInfoMsgs.Single().TransformEquipMsg];

    private static void Answer(int type, Action<S_TRANSFORM_EQUIP_FUN>? fill = null)
    {
        var answer = new S_TRANSFORM_EQUIP_FUN
        {
            Type = type,
            TransformID = Fox,
            Pos = 1,
        };
        // Runs after the defaults are set, so a test can override Pos or add an ItemID before the
        // handler sees the answer.
        fill?.Invoke(answer);
        TransfigurationSystem.TransfromEquipFunHandler(answer);
    }

    [Fact]
    public void Answers_with_empty_lists_keep_the_slot_s_attributes_and_a_taken_off_piece_keeps_its_refining()
    {
        Answer(TransfigurationSystem.Strengthen);
        Answer(TransfigurationSystem.Wash);
        Answer(TransfigurationSystem.Refine);
        Assert.Equal(
            (3, 10, 20, 5),
            (slot.StrongLevel, slot.SecondPro[0].Value, slot.SaveSecondPro[0].Value, slot.SecondProAdd[0].Value)
        );

        Answer(TransfigurationSystem.TakeOff);
        Assert.Equal((0, 0, 0, 0), (slot.ItemID, slot.StrongLevel, slot.SecondPro.Count, slot.SaveSecondPro.Count));
        Assert.Equal(5, slot.SecondProAdd[0].Value);
    }

    [Fact]
    public void A_piece_put_on_a_slot_the_box_does_not_hold_is_added_and_one_on_a_held_slot_replaces_it()
    {
        Answer(TransfigurationSystem.PutOn, answer => (answer.Pos, answer.ItemID) = (4, 600));
        Answer(TransfigurationSystem.PutOn, answer => answer.ItemID = 700);

        // Slot 1 was held first but comes last: its old piece gives way to a new entry behind slot
        // 4.
        Assert.Equal([(4, 600), (1, 700)], Slots.Select(piece => (piece.Pos, piece.ItemID)));
    }
}
