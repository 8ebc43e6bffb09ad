/*
 * Shows the account's characters on the "choose" page and turns to the "create" page when there
 * are none. The list is read from SystemManager's mCharList at each use, so Refresh has to run
 * after that list changes. Requests go out through CharacterBuilderSystem, and their outcome comes
 * back as events, which the small classes at the end pass to the pad if it is showing. Both pages
 * share the heading, story, tip and figure, drawn by Describe and ShowModel.
 */
namespace QKHF;

/// <summary>Choose one of the account's characters, or build a new one.</summary>
public sealed partial class CharacterBuilderPad : GUIPadBase
{
    /// <summary>The music of the village.</summary>
    private const string Tune = "1";

    /// <summary>
    /// At this number of characters Refresh hides the New button.
    /// </summary>
    private const int MostCharacters = 4;
    private const float ModelScale = 1.4f;

    /// <summary>How far the figure is lowered in its picture, in hundredths of a unit (negative is down).</summary>
    private const int FigureDrop = -30;

    private readonly ModelGenerator models = new();
    private CharacterBuilderPadView view = null!;
    private RenderImage image = null!;
    /// <summary>
    /// Made by the first ShowModel and kept from one figure to the next.
    /// </summary>
    private SceneObject? pedestal;

    private static List<SelectCharInfo> Characters => SystemManager.instance.mCharList;

    /// <summary>
    /// Null when no row is selected or the index lies past the end of the list, so callers test it
    /// first.
    /// </summary>
    private SelectCharInfo? Chosen => Characters.ElementAtOrDefault(view.CharacterList.SelectedIndex);

    private bool IsCreating => view.State.Page == "create";

    public override void Awake()
    {
        base.Awake();
        view = new CharacterBuilderPadView(Content);
        // The generator and the pad share this one image; the pad sets its camera, hangs the
        // pedestal in it and disposes of it.
        models.Image = image = new RenderImage(view.Model);
        // The figure stands low enough that a balloon worn high above its head stays in the picture.
        image.SetCameraPos(0, FigureDrop);
        view.BackBtn.Clicked.Add(GoBack);
        view.CharacterList.ItemClicked.Add(ShowChosen);
        view.NewBtn.Clicked.Add(BeginCreating);
        view.EnterBtn.Clicked.Add(EnterMap);
        view.DeleteBtn.Clicked.Add(AskToDelete);
        BindCreation();
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();

        Game.AudioManager?.PlayMusic("cjmusic", Tune);

        // After a change of character the pad comes up with the connection closed.
        CharacterBuilderSystem.EnsureConnection();
        if (Game.GameStepManager.CurGameStepState == eGameStepState.Charbuilder)
            GUIHelper.UpdateLoadingStep(GameStepStateBase.LoadingSteps, GameStepStateBase.LoadingSteps);
    }

    /// <summary>
    /// The game step is polled here, so whatever moves the game on to the map or back to the login
    /// need not know this pad.
    /// </summary>
    public override void Update()
    {
        if (Game.GameStepManager.CurGameStepState is eGameStepState.Login or eGameStepState.Map)
            Close();
    }

    public override void OnDestroy()
    {
        // The models go before the image that they are shown in.
        models.DestroyOld();
        image.Dispose();
    }

    /// <summary>Lists the characters, with the last one played chosen; with none, begins a new one.</summary>
    public void Refresh()
    {
        // Deleting the last character leads here too, as its event calls Refresh.
        if (Characters.Count == 0)
        {
            BeginCreating();
            return;
        }

        view.State.Page = "choose";
        view.NewBtn.Visible = Characters.Count < MostCharacters;
        view.CharacterList.Show(
            Characters,
            (character, cell) => ShowCard(cell, character.career, Markup.Escape(character.name), Summary(character))
        );
        // FindIndex gives -1 when the last played character is not listed, and Math.Max turns that
        // into 0, the first row. A character just created is found, because its id was put in cid
        // beforehand.
        view.CharacterList.SelectedIndex = Math.Max(
            0,
            Characters.FindIndex(listed => listed.playerID == SystemManager.instance.cid)
        );
        ShowChosen();
    }

    /// <summary>
    /// An empty text hides the tip. The Create button comes on again here because a refused
    /// creation reaches the pad as a tip.
    /// </summary>
    public void ShowTip(string text)
    {
        view.Tip.Text = text;
        view.Tip.Visible = text.Length > 0;
        view.CreateBtn.Enabled = true;
    }

    public void EnterMap()
    {
        // Both the Enter button and the event after a creation come here; outside the Charbuilder
        // step neither does anything.
        if (Chosen is { } character && Game.GameStepManager.CurGameStepState == eGameStepState.Charbuilder)
            CharacterBuilderSystem.Enter(character);
    }

    private static string Summary(SelectCharInfo character) =>
        string.Format(
            GameHelper.GetLanText("Builder", "LevelAndCareer"),
            character.level,
            character.career.GetCareer(character.zzCareer, character.zzLevel)
        );

    /// <summary>
    /// The title is shown as given, so a player's name must be escaped by the caller, as Refresh
    /// does.
    /// </summary>
    private static void ShowCard(Widget cell, int career, string title, string detail)
    {
        var card = new CharacterBuilderPadViews.Card(cell);
        card.Icon.Url = $"ui://CharacterBuilderPad/career{career}";
        card.Title.Text = title;
        card.Detail.Text = detail;
    }

    private void ShowChosen()
    {
        if (Chosen is not { } character)
            return;

        Describe(Markup.Escape(character.name), character.career);
        ShowModel(character);
    }

    /// <summary>
    /// Clears the tip left by an earlier action, which through ShowTip also turns the Create button
    /// on.
    /// </summary>
    private void Describe(string heading, int career)
    {
        view.Heading.Text = heading;
        view.Story.Text = GameHelper.GetLanText("Builder", "Story" + career);
        ShowTip("");
    }

    private void ShowModel(SelectCharInfo character)
    {
        // The pedestal has to exist first, since the figure is spawned with it.
        if (!pedestal.Exists())
            pedestal = CharbuilderManager.AddBuilderObject("Pedestal", image.modelRoot);
        models.SpawnGuiCharModel(character.Look, pedestal, ModelScale, models.PlayFunidle);
    }

    /// <summary>
    /// The character is fixed when the question opens, so a later change of selection does not
    /// change who is deleted. The row stays until the server's answer raises OnDeletePlayer.
    /// </summary>
    private void AskToDelete()
    {
        if (Chosen is not { } character)
            return;

        var question = string.Format(GameHelper.GetLanText("Builder", "DeleteQuestion"), Markup.Escape(character.name));
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("Builder", "DeleteTitle"),
            question,
            () => CharacterBuilderSystem.Delete(character),
            null,
            true
        );
    }

    private void GoBack()
    {
        // Without characters the way back is the login, as Refresh would only begin another
        // creation.
        if (IsCreating && Characters.Count > 0)
            Refresh();
        else
            Game.GameStepManager.ChangeGameLoginStep();
    }
}

[Event(EventNames.CharacterBuilderPad_Refresh)]
public sealed class CharacterBuilderPad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<CharacterBuilderPad>()?.Refresh();
}

/// <summary>
/// Listens to two events, so a failed reconnection is shown in the same place as a refused request.
/// </summary>
[Event(EventNames.CharacterBuilderPad_ShowTip), Event(EventNames.Login_OnEnterServerFailed)]
public sealed class CharacterBuilderPad_ShowTip : AEvent<string>
{
    public override void Run(string text) => GUIManager.Instance.GetShowingPad<CharacterBuilderPad>()?.ShowTip(text);
}

[Event(EventNames.CharacterBuilderPad_EnterMap)]
public sealed class CharacterBuilderPad_EnterMap : AEvent
{
    public override void Run()
    {
        var pad = GUIManager.Instance.GetShowingPad<CharacterBuilderPad>();
        // Refresh has to come first: it lists the new character and selects it by cid, and
        // EnterMap enters the selected row.
        pad?.Refresh();
        pad?.EnterMap();
    }
}

[Event(EventNames.OnDeletePlayer)]
public sealed class CharacterBuilderPad_OnDeletePlayer : AEvent<long>
{
    public override void Run(long playerID)
    {
        // The list is corrected even when the pad is not showing, so the next OnShow does not
        // bring the character back.
        SystemManager.instance.mCharList.RemoveAll(listed => listed.playerID == playerID);
        GUIManager.Instance.GetShowingPad<CharacterBuilderPad>()?.Refresh();
    }
}
