/*
 * Takes the server's glove answers and passes each one to the GloveSystem method that applies it.
 * A handler keeps no state and reads nothing from the message itself: action() only forwards Msg,
 * so checks, storing, tips and pad events are all found in GloveSystem. The message type given to
 * Handler decides which answer a class receives, so a new answer needs its own class here and a
 * matching method there.
 */
using QKHF;

namespace NetSocket.Handler;

// The glove answers, each handed to the glove system on the main thread.

public sealed class SGloveUpGradeHandler : Handler<S_QUANTAO_UPGRADE>
{
    public override void action() => GloveSystem.HandleGloveUpGrade(Msg);
}

public sealed class SGloveForgeHandler : Handler<S_QUANTAO_FORGE>
{
    public override void action() => GloveSystem.HandleGloveForge(Msg);
}

public sealed class SGlovePutOnHandler : Handler<S_QUANTAO_PUTON>
{
    public override void action() => GloveSystem.HandleGlovePutOn(Msg);
}

public sealed class SGloveInlayHandler : Handler<S_QUANTAO_INLAY>
{
    public override void action() => GloveSystem.HandleGloveInlay(Msg);
}

public sealed class SGloveUnInlayHandler : Handler<S_QUANTAO_UNINLAY>
{
    public override void action() => GloveSystem.HandleGloveUnInlay(Msg);
}

public sealed class SGloveRunesSuitChangeHandler : Handler<S_QUANTAO_SUIT_CHANGE>
{
    public override void action() => GloveSystem.HandleGloveRunesSuitChange(Msg);
}

public sealed class SGloveRunesSuitUpGradeHandler : Handler<S_QUANTAO_SUIT_UPGRADE>
{
    public override void action() => GloveSystem.HandleGloveRunesSuitUpGrade(Msg);
}

public sealed class SGloveSynThetizeHandler : Handler<S_QUANTAO_SYNTHETIZE>
{
    public override void action() => GloveSystem.HandleGloveSynThetize(Msg);
}

public sealed class SGloveOpenPageHandler : Handler<S_QUANTAO_OPEN_PAGE>
{
    public override void action() => GloveSystem.HandleGloveOpenPage(Msg);
}

/// <summary>
/// This is the level of a single rune in its slot; the suit's level comes through
/// SGloveRunesSuitUpGradeHandler.
/// </summary>
public sealed class SGloveRunesLevelHandler : Handler<S_QUANTAO_RUNES_LEVEL>
{
    public override void action() => GloveSystem.HandleGloveRunesUpLevel(Msg);
}
