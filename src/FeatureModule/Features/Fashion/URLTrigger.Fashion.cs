namespace QKHF;

// The links to fashion, the collection and portraits.
public static partial class URLTrigger
{
    private const int CollectSkillLink = 999;

    /// <summary>A transformed hero cannot change clothes.</summary>
    [PadLink("FashionPad")]
    private static void OpenFashionPad(Link link)
    {
        if (
            MainGame.Scene?.MainPlayerEntity is { BodyShape: eBodyShape.MakeUp } hero
            && hero._BuffMgr?.GetTransformationBuff() is not null
        )
            Tip("FashionTitle", "TransfromError");
        else
            Show("FashionPad");
    }

    /// <summary>
    /// "openui_CollectPad_type_page" chooses that page once it shows; type 999 opens the skills, from the collection's
    /// menu level on.
    /// </summary>
    [PadLink("CollectPad")]
    private static void OpenCollectPad(Link link)
    {
        if (!link.Has(2))
            Show(CollectPad.Name);
        else if (link.Int(2) == CollectSkillLink)
            ShowFromMenuLevel(CollectPad.Name, pad => (pad as CollectPad)?.OpenSkill());
        else
            Show(CollectPad.Name, pad => (pad as CollectPad)?.SelectDefTreeNode(link.Int(2), link.Int(3, absent: 1)));
    }

    /// <summary>A third token opens that tab; one that is not a number opens the first.</summary>
    [PadLink("BalloonPad")]
    private static void OpenBalloonPad(Link link)
    {
        if (!link.Has(2))
            Show(BalloonPad.Name);
        else
            Show(BalloonPad.Name, pad => (pad as BalloonPad)?.SetCurTag(link.Int(2)));
    }

    /// <summary>A third token opens that tab once the editor shows.</summary>
    [PadLink("HeadEditorPad")]
    private static void OpenHeadEditorPad(Link link)
    {
        if (!link.Has(2))
            Show(HeadEditorPad.Name);
        else
            Show(HeadEditorPad.Name, pad => (pad as HeadEditorPad)?.SetTogIndex(link.Int(2)));
    }
}
