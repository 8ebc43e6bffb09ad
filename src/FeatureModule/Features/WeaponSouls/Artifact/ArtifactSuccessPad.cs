/*
 * Plays the success scene after the weapon is drawn out and closes itself at the end. Awake fills
 * the labels and hides the moving parts; OnShow plays T0 and, once that ends, L0. Pressing the
 * button plays T1 and L1 together, and the end of L1 closes the pad, whose OnHide then raises the
 * success event with false. Each step waits for the callback of the one before, so the transitions
 * drive the order and not a timer.
 */
namespace QKHF;

/// <summary>The weapon drawn out of the artifact: what the first tail level gives; closing it leads to the tail.</summary>
public sealed class ArtifactSuccessPad : GUIPadBase
{
    private ArtifactSuccessPadView view = null!;
    private Widget gSuccess = null!;
    private Widget activeSuccessImg = null!;
    private Widget activeBG = null!;
    private Button btn = null!;
    private TextWidget text = null!;
    private Label[] gLabels = [];
    private Transition? trans;
    private Transition? labelTrans1;
    private Transition? labelTrans2;
    private Transition? lableText;

    public override void Awake()
    {
        base.Awake();
        view = new ArtifactSuccessPadView(Content);
        gSuccess = view.Success;
        activeSuccessImg = view.ActiveSuccess;
        activeBG = view.ActiveBG;
        btn = view.Btn;
        text = view.Tip;
        gLabels = [view.N1, view.N2, view.N3, view.N4, view.N5, view.N6];
        var content = (Panel)Content;
        (trans, labelTrans1, labelTrans2, lableText) = (
            content.Transition("T0"),
            content.Transition("L0"),
            content.Transition("L1"),
            content.Transition("T1")
        );
        gSuccess.Clicked.Set(CameraFar);
        btn.Clicked.Set(PutOnArtifact);
        btn.Text = GameHelper.GetLanText("padShenQi", "SuccessApparel");
        // The panel takes no clicks until PutOnArtifact turns them on, so a stray tap cannot close
        // the scene early.
        gSuccess.Touchable = false;
        // These three start transparent and no code in the class raises their alpha again, so it
        // is left to the transitions to bring them in.
        activeSuccessImg.Alpha = 0;
        activeBG.Alpha = 0;
        btn.Alpha = 0;
        SetUiLabels();
        text.Visible = false;
    }

    private void SetUiLabels()
    {
        if (GameDataManager.TailData.GetTailData(1) is not { } row)
            return;
        // Entries without both an attribute id and a value are dropped, since both places are read
        // below.
        var pairs = row.PRO.Where(pair => pair.Count >= 2).ToList();
        for (var i = 0; i < gLabels.Length; i++)
        {
            var label = gLabels[i];
            // One label more than there are pairs stays visible, to hold the closing tip. With 4
            // pairs, labels 0 to 3 show attributes, label 4 the tip, and label 5 is hidden. With 6
            // or more pairs the six labels are used up and the tip has no place.
            label.Visible = i <= pairs.Count;
            if (i < pairs.Count)
            {
                label.Child<ImageLoader>("icon")?.Url = GUIHelper.GetCommonAttIconUrl(pairs[i][0]);
                label.Child<TextWidget>("title")?.Text = AttrHelper.GetAttName(pairs[i][0]);
                label.Child<TextWidget>("value")?.Text = AttrHelper.GetAttStrByKey(pairs[i][0], pairs[i][1]);
            }
            else if (i == pairs.Count)
            {
                label.Child<ImageLoader>("icon")?.Url = "ui://Common/successTip";
                label
                    .Child<TextWidget>("title")
                    ?.Text = string.Format(
                        "[color=#FFFF00]{0}[/color]",
                        GameHelper.GetLanText("padShenQi", "Successtip")
                    );
                label.Child<TextWidget>("value")?.Text = "";
            }
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        CameraNear();
    }

    private void CameraNear()
    {
        // A T0 still playing is not started again. L0 hangs on its callback, so the labels come in
        // only after T0 has ended.
        if (trans is { IsPlaying: false })
            trans.Play(() =>
            {
                if (labelTrans1 is { IsPlaying: false })
                    labelTrans1.Play();
            });
    }

    private void PutOnArtifact()
    {
        // Hidden at once, so the button cannot be pressed a second time while the scene plays out.
        btn.Visible = false;
        gSuccess.Touchable = true;
        lableText?.Play();
        CameraFar();
    }

    private void CameraFar()
    {
        // Both the button and a click on the panel lead here. The check keeps a second click from
        // restarting L1 while it plays, and Close waits for its end.
        if (labelTrans2 is { IsPlaying: false })
            labelTrans2.Play(Close);
    }

    public override void OnHide()
    {
        base.OnHide();
        // Raised from OnHide and not from the button, so hiding the pad by another way raises it
        // too.
        MainGame.EventSystem.Run(EventNames.ArtifactSystem_ArtifactSuccessPadCtrl, false);
    }
}
